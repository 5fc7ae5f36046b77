namespace Cribbage.Services;

/// <summary>The group of an install in the experiment on the interaction flow.</summary>
public enum Strategy2_5Type
{
    None = 0,
    Notest = 1,
    Default = 2,
    Test = 3,
}
