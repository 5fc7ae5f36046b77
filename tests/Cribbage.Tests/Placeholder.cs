/*
 * Loads the game assembly through its marker type and checks its name.
 */
namespace Cribbage.Tests;

public class BuildTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.Equal("Cribbage", typeof(Cribbage.AssemblyMarker).Assembly.GetName().Name);
}
