namespace UICoreECS;

/// <summary>
/// A request to show a screen, alone on an entity of its own. The screen switch handles it in its
/// next run: it shows the screen (<see cref="Layer"/>, <see cref="ID"/>), hides the other shown
/// screen of that layer and destroys the request's entity.
/// </summary>
public struct ShowScreenTag
{
    /// <summary>The layer of the requested screen.</summary>
    public int Layer;

    /// <summary>The id of the requested screen; <see cref="ScreenSwitchSystem.NoScreenID"/> clears the layer.</summary>
    public int ID;
}
