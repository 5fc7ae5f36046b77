namespace Cribbage.Services.ConfigUtility;

/// <summary>Makes the local advertising configuration handed to the library at start, as JSON text.</summary>
public interface ILocalConfigCreator
{
    string CreateLocalConfig();
}
