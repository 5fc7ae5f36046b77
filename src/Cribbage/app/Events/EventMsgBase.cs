namespace Cribbage.App.Events;

/// <summary>The marker of a message record that an event can carry as its one argument.</summary>
public interface EventMsgBase
{
}
