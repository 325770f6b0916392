namespace Modules.Coilclash.Dragons;

/// <summary>One part of a dragon (the head counts as one of its own parts).</summary>
public struct DragonBody
{
    /// <summary>The owning dragon's id.</summary>
    public int HeadID;

    /// <summary>
    /// The owner's record as it was when this part was made: its plain values (points, shield,
    /// speeds) are of that moment, its lists are the owner's live ones.
    /// </summary>
    public DragonHead Head;

    /// <summary>The part's renderers, for colouring its outline.</summary>
    public List<MeshRenderer> ViewRenderers;
}
