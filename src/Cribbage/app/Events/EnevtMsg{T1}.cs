namespace Cribbage.App.Events;

/// <summary>A message record of one value.</summary>
public sealed class EnevtMsg<T1> : EventMsgBase
{
    public T1? param_1;

    /// <summary>A message with every value at its default.</summary>
    public EnevtMsg()
    {
    }

    public EnevtMsg(T1 param_1)
    {
        this.param_1 = param_1;
    }
}
