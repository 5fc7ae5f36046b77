using Cribbage.App.Data;
using Cribbage.Playtest;
using Cribbage.Table.Layout;
using Cribbage.Tests.Isolation;
using Engine.Rendering;

namespace Cribbage.Tests.Table.Art;

/// <summary>
/// The sprites a window paints ahead while the splash shows cover everything the game scene holds, hidden parts and
/// the whole pool of cards included, whatever the player chose: a sprite the list misses is painted in a frame of play.
/// </summary>
public class TableSpritesTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "table-sprites-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 0, 0, 0, 0)]
    [InlineData(25, 0, 0, 0, 0)]
    [InlineData(24, 3, 5, 4, 7)]
    [InlineData(25, 2, 1, 3, 11)]
    public void EverySpriteTheGameSceneHoldsIsPaintedAheadAndNoOtherStyleIs(int flow, int face, int back, int table, int icon)
    {
        using (var first = GameSession.Launch(dataFolder, flow))
        {
            var user = DataManager.instance!.GetData<UserData>();
            (user.cardStyle.val, user.cardBackStyle.val, user.gameBgStyle.val, user.userIcon.val) = (face, back, table, icon);
            first.Quit();
        }

        // The next start builds the scene with the stored choices; the list is asked for while the splash shows, as the window asks.
        using var session = GameSession.Start(dataFolder, flow);
        session.Host.RunFrame();
        var ahead = TableSprites.ForChosenStyles().Select(s => s.Key).ToList();
        session.Host.RunUntilOrThrow(() => session.Manager is not null, 10f, "the game scene");
        session.Host.RunSeconds(1f);

        var held = SceneSprites.InLoadedScenes().Select(s => s.Key).ToHashSet();
        // Pictures made from a texture at run time are no recipe's, so nothing could paint them ahead.
        var missed = held.Except(ahead).Where(key => !key.StartsWith("texture-sprite-", StringComparison.Ordinal)).ToList();
        Assert.Empty(missed);
        Assert.Equal(ahead.Count, ahead.Distinct().Count());
        Assert.Contains($"table.{table}", ahead);
        Assert.Contains($"back.{back}", ahead);
        Assert.Contains($"icon.{icon}", ahead);
        Assert.DoesNotContain(ahead, key => key.StartsWith("face.", StringComparison.Ordinal) && !key.StartsWith($"face.{face}.", StringComparison.Ordinal));
        Assert.DoesNotContain(ahead, key => key.Contains(".card.", StringComparison.Ordinal) || key.EndsWith(".preview", StringComparison.Ordinal));
    }
}
