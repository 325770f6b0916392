using Modules.VibroService;

/// <summary>Small operations shared by the modules: vibration, the pointer, particle effects.</summary>
public static class Misc
{
    /// <summary>Plays <paramref name="pattern"/> when the player has vibration switched on; otherwise does nothing.</summary>
    public static void PlayVibro(HapticPattern pattern)
    {
        if (VibroSettings.VibroEnabled) Haptics.Play(pattern);
    }

    /// <summary>The pointer position as a fraction of the screen: (0, 0) bottom left to (1, 1) top right.</summary>
    public static Vector2 FingerPos
    {
        get
        {
            var pointer = global::Coilclash.Engine.Input.mousePosition;
            return new Vector2(pointer.X / global::Coilclash.Engine.Screen.width, pointer.Y / global::Coilclash.Engine.Screen.height);
        }
    }

    /// <summary>
    /// Unparents the effect where it stands and plays it, so that it finishes even when the object it
    /// hung from goes away. Does nothing without an effect.
    /// </summary>
    public static void DetachAndPlay(ParticleSystem? particle)
    {
        if (!EngineObject.IsAlive(particle)) return;
        particle!.transform.SetParent(null, worldPositionStays: true);
        particle.Play();
    }
}
