/*
 * Holds how one field is to be shown as plain data; nothing in the class evaluates a condition or
 * checks a value. The argument types select the overload, and the overload decides which condition
 * fields are filled while the rest keep their initial values. Each constructor passes its texts to
 * Labels, and those that take source fields then pass the flags and slider bounds to Conditions.
 * Attribute arguments cannot be of type Range, so the bounds come in as two floats. Uses name
 * their arguments, so renaming a constructor parameter breaks them.
 */
using System.Diagnostics;

namespace Cribbage.App.DevTools;

/// <summary>
/// Steers how an editor shows a field: its label and header, a slider range, and whether it is shown at all,
/// possibly only while other fields hold given values. The running game never reads it, and a release build
/// drops every use of it.
/// </summary>
[Conditional("DEBUG")]
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class CustomPropertyAttribute : Attribute
{
    /// <summary>The slider bounds of a number field.</summary>
    public readonly struct Range
    {
        public readonly float min;
        public readonly float max;

        public Range(float min, float max)
        {
            this.min = min;
            this.max = max;
        }

        public Range((float Min, float Max) bounds)
            : this(bounds.Min, bounds.Max)
        {
        }
    }

    public string label = string.Empty;
    public string header = string.Empty;
    /// <summary>
    /// Each constructor overwrites this and the style through Labels, so a changed default has to
    /// go into the constructors' parameter lists.
    /// </summary>
    public float headerHeight = 20f;
    public FontStyle headerStyle = FontStyle.Bold;
    /// <summary>
    /// A constructor fills at most one of this and sourceFields, so a reader has to look at both.
    /// </summary>
    public string sourceField = string.Empty;
    public string[]? sourceFields;
    public object? compareValue;
    public object?[]? compareValues;
    public bool useKeyValuePair;
    public bool hideInInspector;
    public bool inverse;
    /// <summary>
    /// The two constructors without source fields skip Conditions, so there this initial value
    /// stays in force.
    /// </summary>
    public bool useOrLogic = true;
    public bool useOrLogic2 = true;
    public bool forceShow;
    public Range range;

    public string targetName { get; set; } = string.Empty;

    public bool isDirty { get; set; }

    /// <summary>
    /// Taken when a use gives neither hideInInspector nor a source. A string compare value placed
    /// second also lands here: ("mode", "easy") sets targetName and label, because string is a
    /// closer match than object. Naming it compareValue reaches the conditional overload.
    /// </summary>
    public CustomPropertyAttribute(string targetName = "", string label = "", bool inverse = false, float rangeMin = 0f,
        float rangeMax = 0f, string header = "", FontStyle headerStyle = FontStyle.Bold, float headerHeight = 20f)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.inverse = inverse;
        range = new Range(rangeMin, rangeMax);
        // No other constructor sets this; even hideInInspector: false selects the next overload
        // and leaves it false.
        forceShow = true;
    }

    public CustomPropertyAttribute(bool hideInInspector, string targetName = "", string label = "", bool inverse = false,
        float rangeMin = 0f, float rangeMax = 0f, string header = "", FontStyle headerStyle = FontStyle.Bold, float headerHeight = 20f)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.hideInInspector = hideInInspector;
        this.inverse = inverse;
        range = new Range(rangeMin, rangeMax);
    }

    public CustomPropertyAttribute(string sourceField, object? compareValue, string targetName = "", string label = "",
        bool hideInInspector = false, bool inverse = false, string header = "", float rangeMin = 0f, float rangeMax = 0f,
        float headerHeight = 20f, FontStyle headerStyle = FontStyle.Bold)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.sourceField = sourceField;
        this.compareValue = compareValue;
        Conditions(false, true, true, hideInInspector, inverse, rangeMin, rangeMax);
    }

    public CustomPropertyAttribute(string[] sourceFields, object? compareValue, bool useOrLogic = true, string targetName = "",
        string label = "", bool hideInInspector = false, bool inverse = false, float rangeMin = 0f, float rangeMax = 0f,
        float headerHeight = 20f, string header = "", FontStyle headerStyle = FontStyle.Bold)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.sourceFields = sourceFields;
        this.compareValue = compareValue;
        Conditions(false, useOrLogic, true, hideInInspector, inverse, rangeMin, rangeMax);
    }

    /// <summary>
    /// The required useOrLogic is what selects this overload: ("mode", new object[] { 1, 2 }, true)
    /// gives two compare values, while without the bool the whole array becomes one compareValue.
    /// </summary>
    public CustomPropertyAttribute(string sourceField, object?[] compareValues, bool useOrLogic, string targetName = "",
        string label = "", bool hideInInspector = false, bool inverse = false, float rangeMin = 0f, float rangeMax = 0f,
        float headerHeight = 20f, string header = "", FontStyle headerStyle = FontStyle.Bold)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.sourceField = sourceField;
        this.compareValues = compareValues;
        Conditions(false, useOrLogic, true, hideInInspector, inverse, rangeMin, rangeMax);
    }

    /// <param name="sourceAndValues">Field names and the values they are compared with, alternating.</param>
    public CustomPropertyAttribute(object?[]? sourceAndValues, bool useKeyValuePair, bool useOrLogic = true, bool useOrLogic2 = true,
        string targetName = "", string label = "", bool hideInInspector = false, float rangeMin = 0f, float rangeMax = 0f,
        float headerHeight = 20f, bool inverse = false, string header = "", FontStyle headerStyle = FontStyle.Bold)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        if (sourceAndValues != null)
        {
            // Even positions are names and odd ones values: { "a", 1, "b", 2 } gives names a, b
            // and values 1, 2. An odd length leaves the last name without a value, and a null name
            // becomes an empty string, so the later names keep their index.
            sourceFields = sourceAndValues.Where((_, i) => i % 2 == 0).Select(name => name?.ToString() ?? string.Empty).ToArray();
            compareValues = sourceAndValues.Where((_, i) => i % 2 == 1).ToArray();
        }

        Conditions(useKeyValuePair, useOrLogic, useOrLogic2, hideInInspector, inverse, rangeMin, rangeMax);
    }

    /// <summary>
    /// An object array as second argument wins over the single-value overload, and the third
    /// positional bool then means useKeyValuePair, not useOrLogic.
    /// </summary>
    public CustomPropertyAttribute(string[] sourceFields, object?[] compareValues, bool useKeyValuePair, bool useOrLogic = true,
        bool useOrLogic2 = true, string targetName = "", string label = "", float rangeMin = 0f, float rangeMax = 0f,
        float headerHeight = 20f, bool hideInInspector = false, bool inverse = false, string header = "",
        FontStyle headerStyle = FontStyle.Bold)
    {
        Labels(targetName, label, header, headerStyle, headerHeight);
        this.sourceFields = sourceFields;
        this.compareValues = compareValues;
        Conditions(useKeyValuePair, useOrLogic, useOrLogic2, hideInInspector, inverse, rangeMin, rangeMax);
    }

    private void Labels(string target, string text, string heading, FontStyle style, float height)
    {
        targetName = target;
        label = text;
        header = heading;
        headerStyle = style;
        headerHeight = height;
    }

    /// <summary>
    /// The first three flags are adjacent bools, so a swapped pair still compiles. Overloads that
    /// lack the first or third as a parameter pass false and true, which match the fields' initial
    /// values.
    /// </summary>
    private void Conditions(bool keyValuePair, bool or, bool or2, bool hide, bool invert, float rangeMin, float rangeMax)
    {
        useKeyValuePair = keyValuePair;
        useOrLogic = or;
        useOrLogic2 = or2;
        hideInInspector = hide;
        inverse = invert;
        range = new Range(rangeMin, rangeMax);
    }
}
