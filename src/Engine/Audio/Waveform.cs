namespace Coilclash.Engine;

/// <summary>The shapes a synthesised tone's oscillator can take.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A pulse wave whose high part is <see cref="Tone.Duty"/> of each period (0.5 is square).</summary>
    Square,

    /// <summary>A rising ramp.</summary>
    Saw,

    /// <summary>White noise; the tone's frequency does not apply (use its low-pass to colour it).</summary>
    Noise,
}
