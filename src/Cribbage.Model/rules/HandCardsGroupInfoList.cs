namespace Cribbage.Rules;

/// <summary>A list of saved groups wrapped in an object, so that a list of such lists can be saved.</summary>
[Serializable]
public class HandCardsGroupInfoList
{
    public List<HandCardsGroupInfoData> list = new();
}
