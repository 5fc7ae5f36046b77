/*
 * Plays a seeded game in a data folder of its own and, once round 2 is on with no dialog open,
 * spends one of the player's turns on a walk through the settings, customize and statistics
 * dialogs. Play then goes on to the game-over dialog, the session quits, and a second session on
 * the same folder must hold the same choices and show them on the screen. ChangeEverything sets
 * the values and the test asserts them as separate literals, so a change to one side needs the
 * same change to the other.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Customize;
using Cribbage.Dialogs.Registers;
using Cribbage.Dialogs.Settings;
using Cribbage.Dialogs.Statistics;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// A game in which the player changes every setting and every look in the middle of the second round, through
/// the dialogs, plays on to the game over and starts the program again: the choices stay and show.
/// </summary>
public class SettingsMidGameTests : IDisposable
{
    /// <summary>
    /// Shared by both launches of a case, which is how the second finds what the first stored; the
    /// GUID keeps cases from meeting in one folder.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "settings-mid-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 41)]
    [InlineData(25, 42)]
    public void EverySettingChangedMidGameHoldsToTheGameOverAndAfterARestart(int flow, int seed)
    {
        // Seeded before the launch, so that whatever the launch itself draws is repeatable too.
        RandomSource.Reset(seed);
        using (var session = GameSession.Launch(dataFolder, flow))
        {
            var watch = new GameWatch();
            session.Host.AddSystem(watch);
            var player = new TablePlayer(session, GameLevel.Standard);
            var changed = false;
            bool Act()
            {
                // The walk needs a clear table, because ChangeEverything takes whatever dialog is
                // current as the one it has just opened. The flag comes first and keeps the clicks
                // from being made twice.
                if (!changed && GameSession.Game.roundCount.val == 2 && DialogManager.instance!.CurrentDialog is null)
                {
                    ChangeEverything(session);
                    changed = true;
                    // The walk takes the place of the player's move on this call; the table is
                    // played again from the next one.
                    return true;
                }

                return player.Act();
            }

            GameDriver.PlayUntil(session, Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");
            // A game that ended without a free moment in round 2 would otherwise reach the later
            // checks with nothing changed.
            Assert.True(changed);
            Assert.Empty(watch.Faults);
            Assert.Empty(session.Errors);
            Assert.Equal(1, GameSession.GamesBooked);
            session.Quit();
        }

        using var again = GameSession.Launch(dataFolder, flow);
        again.Host.RunFrames(3);
        var settings = DataManager.instance!.GetData<SettingData>();
        var user = DataManager.instance.GetData<UserData>();
        Assert.Equal((false, true, true, true), (settings.sound.val, settings.fastCounting.val, settings.manual.val, settings.muggins.val));
        // Background, face and back have three different ids, so a mix-up among those fields would
        // show here.
        Assert.Equal((1, 2, 3, 1, "Ann"), (user.gameBgStyle.val, user.cardStyle.val, user.cardBackStyle.val, user.userIcon.val, user.userName.val));
        var styles = GameStyleManager.instance!;
        // Comparing the sprite on screen with the one in the style table catches an id that was
        // stored but not applied.
        Assert.Same(styles.GetGameBGData(1).mainSprite, EngineObject.FindFirstOfType<GameBGRegister>()!.mainImage!.Sprite);
        var manager = again.Manager!;
        Assert.Same(styles.GetUserIconData(1).sprite, manager.userIcon!.GetComponent<UserIconRegister>()!.target!.Sprite);
        Assert.Equal("Ann", manager.userIcon.GetComponent<UserNameRegister>()!.target!.Value);
        var card = manager.factory!.Get(12);
        Assert.Same(styles.GetCardStyleData(2).cardBG, card.bg.Sprite);
        Assert.Same(styles.GetCardBackData(3).sprite, card.back.Sprite);
    }

    /// <summary>Sound off, simple counting, manual counting with muggins, background 1, face 2, back 3, icon 1 and the name "Ann".</summary>
    private static void ChangeEverything(GameSession session)
    {
        var manager = session.Manager!;
        manager.Setting();
        // Time runs between asking for a dialog and reading CurrentDialog; another dialog in its
        // place would end the test with a cast exception on the next line.
        session.Host.RunSeconds(0.5f);
        var settings = (SettingDialog)DialogManager.instance!.CurrentDialog!;
        // Each button gets a single click, so the values asserted after the restart depend on
        // those a fresh data folder starts with.
        settings.sound.OnClick();
        settings.detailedScoring.OnClick();
        settings.manualCount.OnClick();
        settings.muggins.OnClick();
        settings.customize.OnClick();
        session.Host.RunSeconds(0.5f);
        var customize = (CustomizeDialog)DialogManager.instance.CurrentDialog!;
        Entry<BGSelectItem>(customize.bgList, 1).toggle.IsOn = true;
        Entry<CardFaceSelectItem>(customize.faceList, 2).toggle.IsOn = true;
        Entry<CardBackSelectItem>(customize.backList, 3).toggle.IsOn = true;
        DialogManager.instance.CloseAllAndStopWaiting();
        session.Host.RunSeconds(0.5f);

        manager.userIcon!.OnIconClick();
        session.Host.RunSeconds(0.8f);
        var icons = (ChooseIconDialog)DialogManager.instance.CurrentDialog!;
        Entry<UserIconSelectItem>(icons.iconList, 1).OnMainBtn();
        // Leaving the icon list must bring the statistics dialog to the front, since the name is
        // entered there next.
        icons.ResponseESC();
        session.Host.RunSeconds(0.5f);
        ((StatisticsDialog)DialogManager.instance.CurrentDialog!).OnEditEnd("Ann");
        DialogManager.instance.CloseAllAndStopWaiting();
        session.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// The id is a zero-based position among the children that carry a T, not a stored number.
    /// Children without one are dropped by OfType, so in a list of a header and three items, id 1
    /// is the second item. Too short a list makes ElementAt throw.
    /// </summary>
    private static T Entry<T>(Transform list, int id)
        where T : Behaviour => list.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>().ElementAt(id);
}
