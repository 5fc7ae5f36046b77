namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    // Card events reach the current state only when it takes card input; otherwise they change nothing.
    private void OnCradDown(int idx) => (state as IGamePlayState)?.OnCardDown(idx);

    private void OnCradClick(int idx) => (state as IGamePlayState)?.OnCardClick(idx);

    private void OnCradBeginDrag(int idx) => (state as IGamePlayState)?.OnCardBeginDrag(idx);

    private void OnCradEndDrag(int idx) => (state as IGamePlayState)?.OnCardEndDrag(idx);
}
