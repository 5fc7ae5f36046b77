using Cribbage.App.Core;

namespace Cribbage.Tests.App;

/// <summary>Switches the developers' warnings and test events on for a test in any build, and back as they were.</summary>
public sealed class DevelopmentBuildScope : IDisposable
{
    private readonly bool was = DevelopmentBuild.IsOn;

    public DevelopmentBuildScope() => DevelopmentBuild.IsOn = true;

    public void Dispose() => DevelopmentBuild.IsOn = was;
}
