using System.Reflection;
using Cribbage.App.Data;
using Cribbage.App.Events;

namespace Cribbage.Tests.App;

public sealed class GameEventsTests
{
    /// <summary>Every key by "Topic.Name", and every typed event by the same, with the key it is bound to.</summary>
    private static Dictionary<string, string> Keys() => Members(typeof(EventKey), field => (string)field.GetRawConstantValue()!);

    private static Dictionary<string, string> Bound() =>
        Members(typeof(GameEvents), field => (string)field.FieldType.GetProperty("Key")!.GetValue(field.GetValue(null))!);

    private static Dictionary<string, string> Members(Type catalogue, Func<FieldInfo, string> key) =>
        catalogue.GetNestedTypes()
            .SelectMany(topic => topic.GetFields(BindingFlags.Public | BindingFlags.Static), (topic, field) => (topic, field))
            .ToDictionary(m => $"{m.topic.Name}.{m.field.Name}", m => key(m.field));

    [Fact]
    public void EveryKeyHasOneTypedEventOfItsOwnName()
    {
        // A key without its member would be raised by string again; a member bound to its neighbour's key
        // would reach the wrong listeners without a word.
        Assert.Equal(Keys().OrderBy(k => k.Key), Bound().OrderBy(k => k.Key));
    }

    [Fact]
    public void TypedAndKeyedRaisesReachTheSameListeners()
    {
        var levels = new List<GameLevel>();
        Action<GameLevel> listener = levels.Add;
        EventManager.StartListening(EventKey.GamePlay.StartGame, listener);
        try
        {
            GameEvents.GamePlay.StartGame.Raise(GameLevel.Pro);
            GameEvents.GamePlay.StartGame.RemoveListener(listener);
            EventManager.TriggerEvent(EventKey.GamePlay.StartGame, GameLevel.Easy);
        }
        finally
        {
            EventManager.StopListening(EventKey.GamePlay.StartGame, listener);
        }

        Assert.Equal([GameLevel.Pro], levels);
    }

    [Fact]
    public void OnlyListenerReplacesTheOthers()
    {
        var calls = new List<string>();
        var evt = GameEvents.GamePlay.NextRound;
        Action first = () => calls.Add("first");
        Action only = () => calls.Add("only");
        evt.AddListener(first);
        evt.SetOnlyListener(only);
        try
        {
            evt.Raise();
        }
        finally
        {
            evt.RemoveListener(only);
        }

        Assert.Equal(["only"], calls);
    }
}
