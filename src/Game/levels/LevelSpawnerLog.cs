namespace Modules.LevelSpawner;

/// <summary>The level spawner's messages to the log.</summary>
internal static class LevelSpawnerLog
{
    public const string Tag = "<color=darkblue>LevelSpawner:</color> ";

    /// <summary>Where a failed level load points the reader unless content sets another place.</summary>
    public const string DefaultTroubleshootingLink = "README.md#troubleshooting";

    public static void AddressFailed(string address, string link)
        => Debug.LogError(Tag + "Addresables load operation failed <color=red>FailedAdress: " + address + "</color>\nLOOK AT: " + link + " \n\n");

    public static void SceneFailed(string sceneName, string link)
        => Debug.LogError(Tag + "Level scene load failed, it is not in the scene catalogue <color=red>FailedScene: " + sceneName + "</color>\nLOOK AT: " + link + " \n\n");
}
