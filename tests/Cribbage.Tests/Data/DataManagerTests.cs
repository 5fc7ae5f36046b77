/*
 * Runs a DataManager against the store that StoreScope sets up, and checks which records are
 * written, when, and what happens to text that cannot be read. A further new DataManager() plays
 * the part of a second launch: it has no cached records, so what it returns comes from the stored
 * text. The store field is declared before the manager, and initializers run in that order, so the
 * scope is in place when the manager is made.
 */
using Cribbage.App.Data;
using Engine.Json;

namespace Cribbage.Tests.Data;

public class DataManagerTests : IDisposable
{
    private const string UserKey = "UserData.json";
    private const string SettingKey = "SettingData.json";

    private readonly StoreScope store = new();
    private readonly DataManager manager = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Asking for a record leaves it clean, and AllSave passes over clean records, so defaults
    /// alone put no key in the store. Changing a cell marks the record, and a successful save
    /// clears the mark again.
    /// </summary>
    [Fact]
    public void AFreshRecordIsStoredOnlyOnceSomethingInItChanges()
    {
        var settings = manager.GetData<SettingData>();
        manager.AllSave();
        Assert.False(SaveTool.HasKey(SettingKey));

        settings.skipCount.val = 2;
        manager.AllSave();

        Assert.False(settings.isDirty);
        Assert.Equal(2, new DataManager().GetData<SettingData>().skipCount.val);
    }

    /// <summary>
    /// Both cached records are still clean, so AllSave would skip them. The other two were not
    /// requested, so even a forced save has nothing to write for them.
    /// </summary>
    [Fact]
    public void ForceAllSaveWritesEveryCachedRecordAndNoOther()
    {
        manager.GetData<SettingData>();
        manager.GetData<GuideGamePlayData>();

        manager.ForceAllSave();

        Assert.True(SaveTool.HasKey(SettingKey));
        Assert.True(SaveTool.HasKey("GuideGamePlayData.json"));
        Assert.False(SaveTool.HasKey("GamePlayData.json"));
        Assert.False(SaveTool.HasKey(UserKey));
    }

    [Fact]
    public void EveryRequestForAClassGetsTheOneCachedRecord()
    {
        var first = manager.GetData<UserData>();

        Assert.Same(first, manager.GetData<UserData>());
        Assert.Same(first, manager.LoadData<UserData>());
        Assert.NotSame(first, manager.GetData<GuideGamePlayData>());
    }

    /// <summary>
    /// Runs with and without an earlier text under the key, since clearing must end with the
    /// default record's text in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearDataReplacesTheCachedRecordAndStoresItAtOnce(bool storedBefore)
    {
        var old = manager.GetData<GamePlayData>();
        if (storedBefore)
        {
            old.ForceSave();
        }

        old.userScore.val = 50;
        manager.ClearData<GamePlayData>();

        var fresh = manager.GetData<GamePlayData>();
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.userScore.val);
        Assert.False(fresh.isDirty);
        Assert.Equal(JsonCodec.ToJson(new GamePlayData()), SaveTool.GetString("GamePlayData.json"));

        // The new record is bound to the manager and the old one is cut off from it: the later 99
        // on the old object must not reach the store, so the next launch reads 3.
        fresh.userScore.val = 3;
        Assert.True(fresh.isDirty);
        old.userScore.val = 99;
        manager.AllSave();
        Assert.Equal(3, new DataManager().GetData<GamePlayData>().userScore.val);
    }

    /// <summary>
    /// The texts fail in different ways: no JSON at all, a string where a number belongs, an array
    /// where the record's object belongs, a null inside a set of numbers, and a missing closing
    /// brace.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"<level>k__BackingField\":{\"_val\":\"high\"}}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"<userIcons>k__BackingField\":{\"_val\":{\"sSet\":[1,null]}}}")]
    [InlineData("{\"<userName>k__BackingField\":{\"_val\":\"Ann\"}")]
    public void AnUnreadableStoredTextIsKeptAsideAndTheRecordStartsFromItsDefaults(string text)
    {
        // The text has to be stored before the first GetData, because later requests are answered
        // from the cache.
        SaveTool.SetString(UserKey, text);

        var user = manager.GetData<UserData>();

        Assert.Equal(JsonCodec.ToJson(new UserData()), JsonCodec.ToJson(user));
        Assert.Equal(text, SaveTool.GetString(UserKey + ".unreadable"));
        Assert.False(SaveTool.HasKey(UserKey));
        Assert.Contains(store.Problems, line => line.Contains(UserKey + ".unreadable"));

        // Saving the replacement record writes under the normal key only, so the text kept aside
        // must still be there after a relaunch.
        user.hintCount.val = 9;
        manager.AllSave();
        store.Relaunch();
        Assert.Equal(9, new DataManager().GetData<UserData>().hintCount.val);
        Assert.Equal(text, SaveTool.GetString(UserKey + ".unreadable"));
    }

    /// <summary>
    /// The stored text names only userName among the three values checked, so level and hintCount
    /// come out as their defaults, 1 and 5. Unknown members are not treated as damage, hence no
    /// logged problem.
    /// </summary>
    [Fact]
    public void MissingMembersKeepTheirDefaultsAndUnknownOnesAreIgnored()
    {
        SaveTool.SetString(UserKey, "{\"<userName>k__BackingField\":{\"_val\":\"Ann\"},\"<theme>k__BackingField\":{\"_val\":3},\"extra\":[1]}");

        var user = manager.GetData<UserData>();

        Assert.Equal(("Ann", 1, 5), (user.userName.val, user.level.val, user.hintCount.val));
        Assert.Empty(store.Problems);
    }

    /// <summary>
    /// The timer counts down from 8 and the pass runs only once it falls below zero. A single 8 s
    /// frame leaves exactly 0 and writes nothing; 4 + 4 + 0.25 goes past it and writes. The timer
    /// then restarts at the full 8 with no overshoot carried over, so 8.5 s also leaves 8, not 7.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8f }, false, 0f)]
    [InlineData(new[] { 8.5f }, true, 8f)]
    [InlineData(new[] { 4f, 4f, 0.25f }, true, 8f)]
    [InlineData(new[] { 7f, 0f, 0f, 0f }, false, 1f)]
    [InlineData(new[] { 0f, 0f, 0f }, false, 8f)]
    public void TheTimedPassRunsOnceTheGameClockHasRunPastEightSeconds(float[] frames, bool written, float timerAfter)
    {
        // Without a changed record a pass would write nothing, and the key could not show whether
        // it had run.
        manager.GetData<SettingData>().sound.val = false;

        foreach (var frame in frames)
        {
            manager.Tick(frame);
        }

        Assert.Equal(written, SaveTool.HasKey(SettingKey));
        Assert.Equal(timerAfter, manager.timer);
    }

    /// <summary>
    /// BrokenData holds a dictionary, which the codec refuses. The failure must end up in the log
    /// and not escape from AllSave, or the valid record changed beside it could be lost.
    /// </summary>
    [Fact]
    public void ARecordThatCannotBeWrittenIsLoggedAndThePassGoesOn()
    {
        manager.GetData<BrokenData>().SetDirty();
        manager.GetData<SettingData>().gameCount.val = 4;

        manager.AllSave();

        Assert.Contains(store.Problems, line => line.Contains("BrokenData.json"));
        store.Relaunch();
        Assert.Equal(4, new DataManager().GetData<SettingData>().gameCount.val);
    }

    [Fact]
    public void SaveDataWritesADirtyRecordAndForceSaveDataAnyRecord()
    {
        manager.SaveData<UserData>();
        Assert.False(SaveTool.HasKey(UserKey));

        manager.SetDirty<UserData>();
        manager.SetDirty<SettingData>();
        manager.SaveData<UserData>();
        Assert.True(SaveTool.HasKey(UserKey));
        // SettingData is first requested here, after its SetDirty call, and must still come back
        // clean. ForceSaveData then writes it without needing the mark.
        Assert.False(manager.GetData<SettingData>().isDirty);

        manager.ForceSaveData<SettingData>();
        Assert.True(SaveTool.HasKey(SettingKey));
    }

    /// <summary>
    /// The type and instance overloads build the same kind of key. Renaming a record class changes
    /// its key, so text saved under the old name would no longer be found.
    /// </summary>
    [Fact]
    public void TheKeyOfARecordIsItsClassNameAndJson()
    {
        Assert.Equal("GuideGamePlayData.json", DataManager.TypePath<GuideGamePlayData>());
        Assert.Equal("TotalUserGameData.json", DataManager.TypePath(new TotalUserGameData()));
    }
}
