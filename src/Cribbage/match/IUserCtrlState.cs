using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>A state that takes pointer input on the slots of the user's hand.</summary>
public interface IUserCtrlState
{
    void OnRootEnter(UserCardRoot root);

    void OnRootExit(UserCardRoot root);

    /// <summary>The pointer button was released this frame.</summary>
    void OnMouseUp();
}
