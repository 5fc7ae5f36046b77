namespace Engine.Audio.Synthesis;

/// <summary>
/// A state-variable band-pass filter in trapezoidal form, which stays stable while its centre moves
/// every sample; unity gain at the centre.
/// </summary>
internal sealed class BandPass(double q)
{
    private readonly double damping = 1 / q;
    private double ic1;
    private double ic2;

    /// <summary>Filters one sample with the centre given as a fraction of the sample rate.</summary>
    public double Next(double input, double centre)
    {
        var g = Math.Tan(Math.PI * Math.Min(centre, 0.45));
        var a1 = 1 / (1 + g * (g + damping));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return damping * v1;
    }
}
