using System.Text.Json;
using System.Text.Json.Nodes;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table.Scoring;
using Engine.Json;
using Engine.Platform;

namespace Cribbage.App;

/// <summary>
/// A small companion in the game scene: copies of the dealt hands for the pegging restore, the current
/// state's name for inspection, the switches of the main screen's pointer input and a few debug operations.
/// The game scene makes it before the match controller, so its start runs first and the copies exist
/// when a saved game is resumed.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The class name of the match controller's current state, or empty.</summary>
    public string currentState = string.Empty;

    public List<int>? copyUser;
    public List<int>? copyAI;

    /// <summary>Two counting panels' records, made empty with the manager and never filled.</summary>
    public ScoringDataModel userGroupsData = new();
    public ScoringDataModel aiGroupsData = new();

    /// <summary>The scored groups read back by <see cref="DebugGroups"/>.</summary>
    public HandCardsGroupInfoCollection? testGroup;

    public static void CloseUIRaycaster() => GameEvents.UI.CloseUIRaycaster.Raise();

    public static void OpenUIRaycaster() => GameEvents.UI.OpenUIRaycaster.Raise();

    public static void CloseDialogRaycaster(Type type) => DialogManager.CloseDialogRaycaster(type);

    public static void OpenDialogRaycaster(Type type) => DialogManager.OpenDialogRaycaster(type);

    public static void CloseAllDialogRaycaster() => DialogManager.CloseAllDialogRaycaster();

    public static void OpenAllDialogRaycaster() => DialogManager.OpenAllDialogRaycaster();

    /// <summary>Called when a claimed score is booked during a manual count; nothing more is needed here.</summary>
    public void SetScore()
    {
    }

    /// <summary>Deletes every stored value, so the next launch is a first launch.</summary>
    public void ClearData() => SaveTool.DeleteAll();

    public void ResetSkip()
    {
        var settings = DataManager.instance!.GetData<SettingData>();
        settings.skipCount.val = 0;
        settings.manualCount.val = 0;
    }

    /// <summary>Asks the match controller to check the skunk lines against the totals as they stand.</summary>
    public void CheckAndSkunk() => Match.GamePlayManager.instance?.CheckAndSkunk();

    /// <summary>Writes a small collection of scored groups as indented JSON, reads it back and logs it: a check of the groups' saved form.</summary>
    public void DebugGroups()
    {
        var nobs = new HandCardsGroupInfoData { cardIds = [0, 1, 2, 3], scoreType = HandScoreType.Nobs };
        var groups = HandCardsGroupInfoCollection.From([[nobs, new HandCardsGroupInfoData()], [], [], []]);
        var json = JsonNode.Parse(JsonCodec.ToJson(groups))!.ToJsonString(Indented);
        testGroup = JsonCodec.FromJson<HandCardsGroupInfoCollection>(json);
        Log.Info(json);
    }

    /// <summary>Removes the first card of the saved hand, when there is one, and logs what remains.</summary>
    public void TestRemoveDataCard()
    {
        var game = DataManager.instance!.GetData<GamePlayData>();
        var cards = game.userCards.val;
        if (cards.Count > 0)
        {
            cards.RemoveAt(0);
            game.SetDirty();
        }

        Log.Info("Remain Cards: " + string.Join(", ", cards));
    }

    protected override void Start()
    {
        var game = DataManager.instance!.GetData<GamePlayData>();
        copyUser = new List<int>(game.userCards.val ?? []);
        copyAI = new List<int>(game.aiCards.val ?? []);
    }
}
