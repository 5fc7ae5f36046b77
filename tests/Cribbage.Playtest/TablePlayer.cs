using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Table;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.UI;

namespace Cribbage.Playtest;

/// <summary>
/// A plain player who only looks at the screen and touches it: skips the tutorial, picks the level from the
/// new game button when the game is not at it (and leaves the level choice when it is), cuts, discards the
/// hint's two cards, pegs the first card that fits, counts by hand every group it may claim, continues every dialog and closes the others (a notice
/// without answers too) with Back. It leaves the game over dialog open unless told to play on; told to, it
/// starts the next game from that dialog or, once the dialog is gone, from the new game button.
/// </summary>
public sealed class TablePlayer
{
    private readonly GameSession session;

    public TablePlayer(GameSession session, GameLevel level)
    {
        this.session = session;
        Level = level;
    }

    public GameLevel Level { get; }

    /// <summary>The game over dialog's new game button is pressed too.</summary>
    public bool PlaysOn { get; set; }

    /// <summary>Every touch is pressed and released within one frame, as a touchpad's quick tap can be.</summary>
    public bool QuickTaps { get; set; }

    private HeadlessHost Host => session.Host;

    /// <summary>One look at the screen; answers whether the player touched it.</summary>
    public bool Act()
    {
        if (session.Manager is not { } manager)
        {
            return false;
        }

        // An advertisement covers everything: it is closed as soon as it lets the player.
        if (SimulatedAdScreen.Current is { PanelShown: true } ad)
        {
            return Press(ad.CloseButton);
        }

        if (DialogManager.instance?.CurrentDialog is { } dialog)
        {
            return Answer(dialog);
        }

        // A tutorial started from the settings is skipped as the first launch's offer is.
        if (manager.IsGuideState)
        {
            return Press(Tutorial.GameGuideCtrl.instance?.skipBtn);
        }

        return manager.state switch
        {
            SelectBankerState cut when GameSession.Game.gameLevel.val != Level => Press(manager.newgame?.GetComponent<Button>()),
            SelectBankerState => Cut(manager),
            EmptyState when PlaysOn && GameSession.Game.gameOver.val => Press(manager.newgame?.GetComponent<Button>()),
            DisCardState => Discard(manager),
            PlayCardsState play => Peg(manager, play),
            MugginsState count => CountByHand(manager, count),
            _ => false,
        };
    }

    private bool Answer(Dialog dialog) => dialog switch
    {
        GameTipsDialog { title.Value: TutorialOffer.Title } offer => Press(offer.left),
        GameTipsDialog tip when tip.right.IsActiveAndEnabled => Press(tip.right),
        GameTipsDialog tip when tip.left.IsActiveAndEnabled => Press(tip.left),
        ScoringDialog results => Press(results.continueBtn),
        GameOverDialog over => PlaysOn && Press(over.newGameBtn),
        SelectDifficultyDialog when GameSession.Game is { gameOver.val: false } game && game.gameLevel.val == Level => Back(),
        SelectDifficultyDialog choice => ChooseLevel(choice),
        _ => Back(),
    };

    private bool ChooseLevel(SelectDifficultyDialog choice)
    {
        if (choice.gameLevel != Level)
        {
            return Press(choice.items.First(item => item.targetLevel == Level).toggle);
        }

        return Press(choice.playBtn);
    }

    private bool Cut(GamePlayManager manager)
    {
        if (manager.cardList.Count == 0 || manager.cardList.Exists(card => card.isSelect))
        {
            return false;
        }

        var card = manager.cardList[^1];
        if (!card.touchable)
        {
            return false;
        }

        if (QuickTaps)
        {
            Host.Tap(card);
            return true;
        }

        if (session.Flow == 25)
        {
            // The 25 flow raises the card under the held finger and takes it on release.
            Host.Press(card);
            Host.RunSeconds(0.2f);
            Host.Release(card);
            return true;
        }

        Host.Click(card);
        return true;
    }

    private bool Discard(GamePlayManager manager)
    {
        var user = manager.user!;
        var crib = manager.discardPileCtrl!;
        if (user.cardList.Count < DealCardsState.HandSize || (session.Flow == 24 && crib.isCommit))
        {
            return false;
        }

        var best = user.scoreHelp.GetBestDisCardsInfo(user.cardList.ConvertAll(card => card.info), user.type).discards;
        if (session.Flow == 25)
        {
            var raised = ((DisCardState)manager.state!).SelectedCards;
            if (raised.Count == 2 && raised.TrueForAll(card => best.Contains(card.info)))
            {
                return Press(crib.confirmBtn);
            }

            var next = user.cardList.Find(card => best.Contains(card.info) && !raised.Contains(card))
                ?? raised.Find(card => !best.Contains(card.info));
            return TouchCard(next);
        }

        var inWindow = crib.Target.Children.Select(child => child.GameObject.GetComponent<Card>()).ToList();
        if (inWindow.Count == 2 && inWindow.TrueForAll(card => card is not null && best.Contains(card.info)))
        {
            return Press(crib.commitBtn);
        }

        var wrong = inWindow.Find(card => card is not null && !best.Contains(card.info));
        return TouchCard(wrong ?? user.cardList.Find(card => best.Contains(card.info) && !inWindow.Contains(card)));
    }

    private bool Peg(GamePlayManager manager, PlayCardsState play)
    {
        if (!play.canCommit || play.cardArrangeing)
        {
            return false;
        }

        var room = 31 - manager.cardPileCtrl!.RunningCount;
        var hand = manager.userCtrl!.Target.Children
            .Select(slot => slot.ChildCount > 0 ? slot.GetChild(0).GameObject.GetComponent<Card>() : null)
            .OfType<Card>();
        return TouchCard(hand.FirstOrDefault(card => card.info.score <= room));
    }

    /// <summary>
    /// A count open to the user's claims: the cards of the first group left unclaimed are raised (any other
    /// raised card lowered) and claimed with the add button; with none left the count is finished.
    /// </summary>
    private bool CountByHand(GamePlayManager manager, MugginsState count)
    {
        var window = manager.manualScoreWindow!;
        var open = count.curCards.Count > 0 && count.curCards.TrueForAll(card => card.touchable);
        if (!window.addBtn.IsActiveAndEnabled || !open || manager.ScorePopUpsPlaying)
        {
            return false;
        }

        if (count.allCardsGroup_Cur.FirstOrDefault() is { } group)
        {
            var wanted = group.infos.Select(info => info.id).ToHashSet();
            var cards = manager.factory!.cards;
            var wrong = count.selectedCards.FirstOrDefault(card => !wanted.Contains(card.info.id));
            var missing = wanted.Select(id => cards[id]).FirstOrDefault(card => card is not null && !count.selectedCards.Contains(card));
            if ((wrong ?? missing) is { } next)
            {
                return TouchCard(next);
            }

            return !window.addMask.ActiveSelf && Press(window.addBtn);
        }

        return window.finishObj.ActiveInHierarchy && !window.finishMask.ActiveSelf && Press(window.finishBtn);
    }

    private bool TouchCard(Card? card)
    {
        if (card is null || !card.touchable)
        {
            return false;
        }

        Touch(card);
        return true;
    }

    private bool Press(Selectable? control)
    {
        if (control is null || !control.IsInteractable())
        {
            return false;
        }

        Touch(control);
        return true;
    }

    private void Touch(Engine.Objects.Component target)
    {
        if (QuickTaps)
        {
            Host.Tap(target);
        }
        else
        {
            Host.Click(target);
        }
    }

    private bool Back()
    {
        Host.PressBack();
        return true;
    }
}
