namespace Coilclash.Engine.Tests.Audio;

public class EnvelopeTests
{
    static readonly Envelope _shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(-0.01f, 1f, 0f)]      // before the start
    [InlineData(0.05f, 1f, 0.5f)]     // half way up
    [InlineData(0.1f, 1f, 1f)]        // the top
    [InlineData(0.2f, 1f, 0.625f)]    // half way down the curve: 0.5 + 0.5 × 0.5²
    [InlineData(0.6f, 1f, 0.5f)]      // held at the sustain
    [InlineData(1.2f, 1f, 0.25f)]     // half way through the release, from the sustain
    [InlineData(1.4f, 1f, 0f)]        // silent after the release
    [InlineData(0.09f, 0.04f, 0.35f)] // let go while rising: the release starts from 0.4, not from the sustain
    public void The_level_Should_follow_the_attack_decay_sustain_and_release(float t, float held, float level)
        => Assert.Equal(level, _shape.Level(t, held), 4);

    [Fact]
    public void Edges_quicker_than_two_milliseconds_Should_be_drawn_out_so_that_no_tone_clicks()
    {
        var instant = new Envelope(0f, 0f, 1f, 0f);
        Assert.Equal(0.5f, instant.Level(0.001f, 1f), 4);
        Assert.Equal(0.5f, instant.Level(1.001f, 1f), 4);
        Assert.Equal(1.002f, instant.Length(1f), 4);
    }
}
