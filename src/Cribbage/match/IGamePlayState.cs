namespace Cribbage.Match;

/// <summary>What a game state offers besides entry and exit: its restore from the saved game, and card input (card ids 0 to 51).</summary>
public interface IGamePlayState
{
    /// <summary>Rebuilds the table and the state's own progress from the saved game, in place of the entry.</summary>
    void LoadData();

    void OnCardDown(int idx);

    void OnCardClick(int idx);

    void OnCardBeginDrag(int idx);

    void OnCardEndDrag(int idx);
}
