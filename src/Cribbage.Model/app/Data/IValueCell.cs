namespace Cribbage.App.Data;

/// <summary>One value of a saved record as the rules read and write it; the record's own cell marks the record changed.</summary>
public interface IValueCell<T>
{
    T val { get; set; }
}
