namespace Cribbage.App.Pools;

/// <summary>Lets pools of different element types be held and tidied together.</summary>
public interface IGameObjectPool
{
    void Hide();

    void Clear();

    void ClearNotUse();

    void Reset();
}
