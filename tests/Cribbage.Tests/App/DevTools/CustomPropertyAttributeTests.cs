/*
 * Checks how the constructors of CustomPropertyAttribute sort their arguments into fields and
 * which defaults fill the rest. The attribute is built directly and its fields are read back, so
 * no host or frames are needed.
 */
using Cribbage.App.DevTools;

namespace Cribbage.Tests.App.DevTools;

public sealed class CustomPropertyAttributeTests
{
    [Fact]
    public void FieldsNotGivenTakeTheirDefaults()
    {
        var plain = new CustomPropertyAttribute("target", "Label", rangeMin: 1f, rangeMax: 4f);
        var hidden = new CustomPropertyAttribute(hideInInspector: true);

        Assert.Equal(("target", "Label", 1f, 4f), (plain.targetName, plain.label, plain.range.min, plain.range.max));
        Assert.Equal((20f, FontStyle.Bold, true, true), (plain.headerHeight, plain.headerStyle, plain.useOrLogic, plain.useOrLogic2));
        // Only the plain form forces the field to show.
        Assert.True(plain.forceShow);
        Assert.False(hidden.forceShow);
        Assert.True(hidden.hideInInspector);
    }

    [Fact]
    public void PairsOfFieldsAndValuesAreSplitInOrder()
    {
        // Even positions are field names and odd ones their values, so a null value still counts
        // as half of a pair: "c" goes with null.
        var paired = new CustomPropertyAttribute(["a", 1, "b", true, "c", null], useKeyValuePair: true, useOrLogic: false);
        // Without an array both lists stay null rather than becoming empty.
        var absent = new CustomPropertyAttribute((object?[]?)null, useKeyValuePair: true);

        Assert.Equal(["a", "b", "c"], paired.sourceFields!);
        Assert.Equal([1, true, null], paired.compareValues!);
        // Turning useOrLogic off must leave useOrLogic2 at its default of true.
        Assert.Equal((true, false, true), (paired.useKeyValuePair, paired.useOrLogic, paired.useOrLogic2));
        Assert.Null(absent.sourceFields);
        Assert.Null(absent.compareValues);
    }

    [Fact]
    public void AConditionOnOneFieldKeepsItsValue()
    {
        var single = new CustomPropertyAttribute("isShow", true, label: "i2");
        // An array fills compareValues, while the single value above goes to compareValue.
        var several = new CustomPropertyAttribute("level", [1, 2], useOrLogic: false);

        Assert.Equal(("isShow", (object?)true, "i2"), (single.sourceField, single.compareValue, single.label));
        Assert.Equal(("level", false), (several.sourceField, several.useOrLogic));
        Assert.Equal([1, 2], several.compareValues!);
    }
}
