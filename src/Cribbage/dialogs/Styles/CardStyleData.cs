using Cribbage.Rules;
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>One card face: its background and the pictures of each suit.</summary>
public sealed class CardStyleData
{
    public int id;

    public Sprite? cardBG;

    public CardDecorData spade = new();

    public CardDecorData heart = new();

    public CardDecorData diamond = new();

    public CardDecorData club = new();

    /// <exception cref="ArgumentOutOfRangeException">The value is no suit.</exception>
    public CardDecorData GetDecorData(CardDecor decor) => decor switch
    {
        CardDecor.Spade => spade,
        CardDecor.Heart => heart,
        CardDecor.Diamond => diamond,
        CardDecor.Club => club,
        _ => throw new ArgumentOutOfRangeException(nameof(decor), $"not found decordata:{(int)decor}"),
    };
}
