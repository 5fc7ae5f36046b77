namespace Cribbage.Services.ConfigUtility;

/// <summary>Why a native ad failed.</summary>
public sealed class AdErrorEventArgs(string errorMsg) : EventArgs
{
    public string ErrorMsg { get; } = errorMsg;
}
