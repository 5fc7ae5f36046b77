/*
 * Assembles the peg board and score labels as objects under a given parent. Build makes the
 * board's rectangle first, fills it with the two hole tracks, a layer of four pegs and two hidden
 * skunk markers, then wires them into one GameScoreBoardCtrl and switches the board on. The score
 * labels come last because their PlayerScore refers to that controller. With a manager, both are
 * also stored in its Parts, where ScoreDisplayBuilder expects the board and throws without it, so
 * this has to run before that builder.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Components;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Board;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out the peg board (tracks, pegs, skunk markers) and the two score labels, and hands them to the match.</summary>
public static class ScoreBoardBuilder
{
    /// <summary>The centre of the board on the table, below the computer's hand.</summary>
    public static readonly Vector2 BoardCentre = new(0f, 615f);

    /// <summary>
    /// One canvas unit per board pixel, so OnBoard only shifts the origin and needs no scaling.
    /// </summary>
    private static readonly Vector2 BoardSize = new(BoardLayout.Width, BoardLayout.Height);

    /// <summary>
    /// Manager may be null: the board and scores are still built and returned, but nothing is
    /// registered and their manager fields stay null.
    /// </summary>
    public static (GameScoreBoardCtrl Board, PlayerScore Scores) Build(Transform parent, GamePlayManager? manager)
    {
        // Anchored to the middle of the parent's top edge with y down, so on a 1080 wide parent
        // the centre falls at (540, 615).
        var rect = UiFactory.Rect("ScoreBoard", parent, new Vector2(0.5f, 0f), BoardCentre, BoardSize);
        // Kept inactive until its controller has every reference below, so the board does not go
        // live half wired.
        rect.GameObject.SetActive(false);
        UiFactory.Image(rect, ArtNames.Board, sliced: false).RaycastTarget = false;

        var aiPoints = Track(rect, user: false);
        var userPoints = Track(rect, user: true);
        // Added after both tracks, so the pegs lie over the holes. One SiblingCtrlByPosition here
        // serves the pegs of both players.
        var pegs = UiFactory.Stretched("Pegs", rect);
        var siblings = pegs.GameObject.AddComponent<SiblingCtrlByPosition>();
        var aiFlag = Pegs(pegs, user: false, siblings);
        var userFlag = Pegs(pegs, user: true, siblings);

        var board = rect.GameObject.AddComponent<GameScoreBoardCtrl>();
        (board.userPoints, board.aiPoints, board.userflag, board.aiflag, board.siblingCtrl) = (userPoints, aiPoints, userFlag, aiFlag, siblings);
        board.manager = manager;
        board.skunk1 = Marker(rect, 60);
        board.skunk2 = Marker(rect, 90);
        // Index 0 holds the sprite for true, which is also the one each marker starts with; index
        // 1 holds the one for false.
        board.skunkSprites = [ArtLibrary.Get(ArtNames.SkunkMarker(true)), ArtLibrary.Get(ArtNames.SkunkMarker(false))];
        rect.GameObject.SetActive(true);

        var scores = Scores(parent, board);
        scores.manager = manager;
        if (manager != null)
        {
            manager.Parts.scoreboardCtrl = board;
            manager.Parts.playerScore = scores;
        }

        return (board, scores);
    }

    /// <summary>From the board sprite's pixels to the board object's own space (its centre is the origin).</summary>
    private static Vector2 OnBoard(Vector2 pixel) => pixel - BoardSize / 2f;

    private static GameScoreBoardPoints Track(RectTransform board, bool user)
    {
        var rect = UiFactory.Stretched(user ? "UserPoints" : "AIPoints", board);
        var track = rect.GameObject.AddComponent<GameScoreBoardPoints>();
        track.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        // Control points keep hole order, index 0 to PointCount - 1. OnBoard turns a pixel at half
        // the board's size into (0, 0), and pixel (0, 0) into minus half the size.
        track.controlPoints = Enumerable.Range(0, GameScoreBoardPoints.PointCount).Select(i => OnBoard(BoardLayout.Hole(user, i))).ToArray();
        var dark = ArtLibrary.Get(ArtNames.BoardHole);
        var lit = ArtLibrary.Get(ArtNames.BoardLitHole(user));
        // A factory rather than one shared object: each call makes a new hole with the same two
        // sprites. It and the control points are set before CreatePoints runs.
        track.template = () => Hole(dark, lit);
        track.CreatePoints();
        return track;
    }

    private static GameScoreBoardPointItem Hole(Sprite dark, Sprite lit)
    {
        // Made without a parent and at zero, leaving attachment and placing to whoever calls the
        // template.
        var rect = UiFactory.Rect("point", null, UiFactory.Centre, Vector2.Zero, new Vector2(BoardArt.HoleSize));
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var hole = rect.GameObject.AddComponent<GameScoreBoardPointItem>();
        (hole.defaultSprite, hole.activeSprite, hole.mainImage) = (dark, lit, image);
        hole.SetState(false);
        return hole;
    }

    private static GameScoreBoardFlag Pegs(RectTransform parent, bool user, SiblingCtrlByPosition siblings)
    {
        // The holder goes beside the peg layer, not in it, so that layer's children are just the
        // pegs. The layer must therefore already have a parent.
        var holder = UiFactory.Stretched(user ? "UserFlag" : "AIFlag", parent.Parent!);
        holder.GameObject.SetActive(false);
        var flag = holder.GameObject.AddComponent<GameScoreBoardFlag>();
        flag.flag1 = Peg(parent, user, 1, siblings);
        flag.flag2 = Peg(parent, user, 2, siblings);
        holder.GameObject.SetActive(true);
        return flag;
    }

    private static FlagItem Peg(RectTransform parent, bool user, int index, SiblingCtrlByPosition siblings)
    {
        var rect = UiFactory.Rect($"{(user ? "User" : "AI")}Peg{index}", parent, UiFactory.Centre, Vector2.Zero, new Vector2(BoardArt.PegSize));
        var sprite = ArtLibrary.Get(ArtNames.Peg(user));
        // Taking the sprite's own pivot makes a position refer to that point of the peg picture
        // rather than to the rectangle's centre.
        rect.Pivot = sprite.Pivot;
        UiFactory.Image(rect, ArtNames.Peg(user), sliced: false).RaycastTarget = false;
        var trail = rect.GameObject.AddComponent<TrailRenderer>();
        var colour = user ? Palette.UserBlue : Palette.AiRed;
        trail.Sprite = ArtLibrary.Get(ArtNames.PegTrail(user));
        trail.Time = 0.28f;
        trail.StartWidth = 16f;
        trail.EndWidth = 2f;
        trail.Colors = Gradient.Between(colour.WithAlpha(0.85f), colour.WithAlpha(0f));
        // Starts silent, so placing the peg draws no streak until emitting is turned on.
        trail.Emitting = false;
        trail.SortingOrder = 5;
        siblings.targets.Add(rect);
        return new FlagItem { flag = rect, trail = trail };
    }

    private static Image Marker(RectTransform board, int line)
    {
        var sprite = ArtLibrary.Get(ArtNames.SkunkMarker(true));
        var rect = UiFactory.Rect($"Skunk{line}", board, UiFactory.Centre, OnBoard(BoardLayout.SkunkMarker(line)), new Vector2(sprite.Width, sprite.Height));
        rect.Pivot = sprite.Pivot;
        var image = UiFactory.Image(rect, ArtNames.SkunkMarker(true), sliced: false);
        image.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return image;
    }

    private static PlayerScore Scores(Transform parent, GameScoreBoardCtrl board)
    {
        var root = UiFactory.Stretched("PlayerScore", parent);
        var scores = root.GameObject.AddComponent<PlayerScore>();
        scores.pointctrl = board;
        scores.obj = root.GameObject;
        scores.aiScore = ScoreLabel(root, new Vector2(0f, 0f), new Vector2(300f, 95f), Palette.AiRed);
        // Anchored to the bottom left, so the negative y lifts it: on a 1920 high parent it stands
        // at 1920 - 125 = 1795, while the computer's stands 95 below the top.
        scores.userScore = ScoreLabel(root, new Vector2(0f, 1f), new Vector2(300f, -125f), Palette.UserBlue);
        return scores;
    }

    private static Text ScoreLabel(RectTransform root, Vector2 anchor, Vector2 position, Color colour)
    {
        var pill = UiFactory.Rect("Score", root, anchor, position, new Vector2(170f, 96f));
        UiFactory.Image(pill, ArtNames.Toast).RaycastTarget = false;
        var label = UiFactory.Label(UiFactory.Stretched("Value", pill), "0", 60f, colour, TextAnchor.MiddleCenter, FontId.Bold);
        label.Outline = new TextOutline(Palette.Ink.WithAlpha(0.8f), new Vector2(3f, 3f));
        return label;
    }
}
