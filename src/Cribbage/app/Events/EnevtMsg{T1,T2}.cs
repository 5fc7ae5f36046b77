namespace Cribbage.App.Events;

/// <summary>A message record of two values.</summary>
public sealed class EnevtMsg<T1, T2> : EventMsgBase
{
    public T1? param_1;

    public T2? param_2;

    /// <summary>A message with every value at its default.</summary>
    public EnevtMsg()
    {
    }

    public EnevtMsg(T1 param_1, T2 param_2)
    {
        this.param_1 = param_1;
        this.param_2 = param_2;
    }
}
