using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Services;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>
/// One icon of the icon chooser. An unlocked icon is chosen by a tap; a locked one shows a lock and an unlock
/// button that plays a rewarded advertisement, whose reward unlocks and chooses the icon at once. Every entry
/// follows "OnChangeIcon", so exactly one shows itself chosen; the entry of the new icon stores the choice.
/// </summary>
public sealed class UserIconSelectItem : Behaviour
{
    /// <summary>A locked icon's main button shows no press.</summary>
    private static readonly ColorTint NoTint = new(Color.White, Color.White, Color.White, Color.White, 0f);

    public int id;

    public GameObject? selectBG;

    public GameObject? noSelectBG;

    public GameObject? lockBG;

    public GameObject? shadow;

    public Image icon = null!;

    public Button mainBtn = null!;

    public Button unlockBtn = null!;

    public bool unlock;

    public bool select;

    public UserData data => DataManager.instance!.GetData<UserData>();

    protected override void Awake()
    {
        GameEvents.Style.OnChangeIcon.AddListener(OnIconChange);
        mainBtn.OnClick.AddListener(OnMainBtn);
        unlockBtn.OnClick.AddListener(OnUnlockBtn);
    }

    protected override void OnDestroy() => GameEvents.Style.OnChangeIcon.RemoveListener(OnIconChange);

    public void Init(int id)
    {
        this.id = id;
        icon.Sprite = GameStyleManager.instance!.GetUserIconData(id).sprite;
        select = id == data.userIcon.val;
        unlock = data.userIcons.val.Contains(id);
        UnlockWhenChosen();
        UpdateState();
    }

    public void UpdateState()
    {
        selectBG?.SetActive(select);
        noSelectBG?.SetActive(!select);
        lockBG?.SetActive(!unlock);
        shadow?.SetActive(!unlock);
        unlockBtn.GameObject.SetActive(!unlock);
        mainBtn.Tint = unlock ? ColorTint.Default : NoTint;
    }

    public void OnMainBtn()
    {
        if (!unlock || select)
        {
            return;
        }

        GameEvents.Style.OnChangeIcon.Raise(id);
        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
    }

    public void OnIconChange(int id)
    {
        if (id == this.id)
        {
            data.userIcon.val = id;
        }

        select = id == this.id;
        UnlockWhenChosen();
        UpdateState();
    }

    /// <summary>
    /// Asks the advertising policy for a rewarded advertisement that unlocks the icon. This is the icon's one way
    /// to an advertisement: the policy shows one when it is loaded (the reward comes back to <see cref="OnADEnd"/>)
    /// and otherwise answers that none is ready.
    /// </summary>
    public void OnUnlockBtn()
    {
        if (unlock)
        {
            return;
        }

        if (AdManager.instance is { } ads)
        {
            ads.TryShowRewardAD(OnADEnd, NoAdReady, false);
        }
        else
        {
            NoAdReady();
        }
    }

    /// <summary>The reward was earned: the icon is unlocked and chosen, here and at the table.</summary>
    public void OnADEnd()
    {
        Unlock();
        GameEvents.Style.OnChangeIcon.Raise(id);
        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
        var level = DataManager.instance!.GetData<GamePlayData>().gameLevel.val;
        FirebaseManager.RewardAdsShowAt(FirebaseManager.RewardADShowType.Avatar, level);
    }

    private static void NoAdReady() => AdManager.DefaultRewardADDefeatCallback();

    /// <summary>The chosen icon is always unlocked, whatever the saved set of unlocked icons says.</summary>
    private void UnlockWhenChosen()
    {
        if (select && !unlock)
        {
            Unlock();
        }
    }

    private void Unlock()
    {
        data.userIcons.val.Add(id);
        data.SetDirty();
        unlock = true;
    }
}
