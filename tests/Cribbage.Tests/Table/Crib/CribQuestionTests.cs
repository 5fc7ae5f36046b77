/*
 * Checks the question mark beside the discard prompt: a click on it in the 25 flow opens
 * CribDescriptionDialog with a fully transparent backdrop, and in the 24 flow the mark is not
 * active.
 */
using Cribbage.Dialogs;
using Cribbage.Tests.Dialogs;
using Cribbage.Tests.Match;

namespace Cribbage.Tests.Table.Crib;

public class CribQuestionTests
{
    [Fact]
    public void The_25_flows_question_mark_beside_the_prompt_explains_the_crib_without_dimming_the_table()
    {
        using var stage = new MatchStage(flow25: true).Started();
        var crib = stage.Manager.discardPileCtrl!;
        // The prompt is switched on directly, without playing the match up to it.
        crib.msgText!.GameObject.SetActive(true);

        stage.Host.Click(TableDialogStage.Centre(crib.wenHao!));
        stage.Host.RunSeconds(0.5f);

        Assert.True(DialogManager.instance!.TryGetOpenDialog<CribDescriptionDialog>(out var dialog));
        Assert.Equal(0f, dialog!.bg!.Alpha);
    }

    [Fact]
    public void The_24_flow_has_no_question_mark()
    {
        using var stage = new MatchStage().Started();

        Assert.False(stage.Manager.discardPileCtrl!.wenHao!.IsActiveAndEnabled);
    }
}
