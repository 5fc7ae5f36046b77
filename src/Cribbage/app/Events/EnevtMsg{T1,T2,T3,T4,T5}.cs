namespace Cribbage.App.Events;

/// <summary>A message record of five values.</summary>
public sealed class EnevtMsg<T1, T2, T3, T4, T5> : EventMsgBase
{
    public T1? param_1;

    public T2? param_2;

    public T3? param_3;

    public T4? param_4;

    public T5? param_5;

    /// <summary>A message with every value at its default.</summary>
    public EnevtMsg()
    {
    }

    public EnevtMsg(T1 param_1, T2 param_2, T3 param_3, T4 param_4, T5 param_5)
    {
        this.param_1 = param_1;
        this.param_2 = param_2;
        this.param_3 = param_3;
        this.param_4 = param_4;
        this.param_5 = param_5;
    }
}
