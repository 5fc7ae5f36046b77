/*
 * Checks when assigning a cell's val sets isDirty on the record that owns it, the flag an ordinary
 * save goes by. Plain values and texts mark the record only when the new value differs, while the
 * collection cells tried here mark it on assignment, even of the same object. Editing a collection
 * in place goes unnoticed until SetDirty is called. The remaining tests cover the binding of cells
 * to records.
 */
using Cribbage.App.Data;
using Cribbage.Rules;

namespace Cribbage.Tests.Data;

public class DataValTests : IDisposable
{
    private readonly StoreScope store = new();
    private readonly DataManager manager = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// The "same" cases repeat the defaults (5, false, Standard, "YOU"), so changing a default in a
    /// record means changing it here too. The text case builds a separate string object to show
    /// that texts are compared by content, not by reference.
    /// </summary>
    public static TheoryData<string, Action<UserData, GamePlayData>, bool> Changes() => new()
    {
        { "the same int", (user, _) => user.hintCount.val = 5, false },
        { "another int", (user, _) => user.hintCount.val = 6, true },
        { "the same bool", (user, _) => user.isRate.val = false, false },
        { "another bool", (user, _) => user.isRate.val = true, true },
        { "the same enumeration value", (_, game) => game.gameLevel.val = GameLevel.Standard, false },
        { "another enumeration value", (_, game) => game.userType.val = PlayerType.Banker, true },
        { "an equal text in another string", (user, _) => user.userName.val = new string(['Y', 'O', 'U']), false },
        { "another text", (user, _) => user.userName.val = "Ann", true },
        { "a list changed in place only", (_, game) => game.userCards.val.Add(3), false },
        { "the same list object again", (_, game) => game.userCards.val = game.userCards.val, true },
        { "a new list with the same elements", (_, game) => game.cardPile.val = [], true },
        { "the same set object again", (user, _) => user.userIcons.val = user.userIcons.val, true },
        { "the same group collection again", (_, game) => game.trueInfoGroups.val = game.trueInfoGroups.val, true },
        { "SetDirty after a change in place", (user, _) => { user.userIcons.val.Add(7); user.SetDirty(); }, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACellMarksItsRecordOnlyForAChangeItCanSee(string change, Action<UserData, GamePlayData> act, bool marks)
    {
        var user = manager.GetData<UserData>();
        var game = manager.GetData<GamePlayData>();

        act(user, game);

        // A case touches one of the two records and both start clean, so either flag answers for
        // the change.
        Assert.True(marks == (user.isDirty || game.isDirty), change);
    }

    [Fact]
    public void EveryCellOfEveryRecordMarksItsOwnRecord()
    {
        // The statistics records are not in this list, as their numbers are set directly and not
        // through cells.
        foreach (var record in new GameDataBase[] { manager.GetData<SettingData>(), manager.GetData<UserData>(), manager.GetData<GamePlayData>(), manager.GetData<GuideGamePlayData>() })
        {
            var cells = record.GetType().GetProperties().Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(GameDataBase.DataVal<>));
            foreach (var cell in cells)
            {
                // Saving clears the mark left by the previous cell; without it, every cell after
                // the first would pass whether or not it was bound.
                record.ForceSave();
                var value = cell.PropertyType.GetProperty("val")!;
                value.SetValue(cell.GetValue(record), Different(value.GetValue(cell.GetValue(record))!));

                Assert.True(record.isDirty, $"{record.GetType().Name}.{cell.Name}");
            }
        }
    }

    /// <summary>
    /// Init ties a cell to its record, so a null record or a second binding is refused. A record
    /// obtained from the manager has already been initialized, which is why calling its Init again
    /// fails with the same message.
    /// </summary>
    [Fact]
    public void ACellIsBoundOnceAndOnlyToARecord()
    {
        var cell = new GameDataBase.DataVal<int>(0);

        Assert.Equal("baseData can not be null", Assert.Throws<NullReferenceException>(() => cell.Init(null!)).Message);
        cell.Init(new SettingData());
        Assert.Equal("Cannot initialize repeatedly", Assert.Throws<InvalidOperationException>(() => cell.Init(new SettingData())).Message);
        Assert.Equal("Cannot initialize repeatedly", Assert.Throws<InvalidOperationException>(() => manager.GetData<SettingData>().Init()).Message);
    }

    /// <summary>
    /// Returns a value the cell must see as a change: 5 becomes 6, "YOU" becomes "YOU!". An
    /// enumeration moves up by one, which Enum.ToObject accepts even if no member has that number.
    /// Other types get a new empty object, so they need a parameterless constructor; that is enough
    /// because collection cells do not compare contents.
    /// </summary>
    private static object Different(object current) => current switch
    {
        bool flag => !flag,
        int number => number + 1,
        Enum value => Enum.ToObject(value.GetType(), Convert.ToInt32(value) + 1),
        string text => text + "!",
        _ => Activator.CreateInstance(current.GetType())!,
    };
}
