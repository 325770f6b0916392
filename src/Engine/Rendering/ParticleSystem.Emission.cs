namespace Coilclash.Engine;

public sealed partial class ParticleSystem
{
    // A looping cycle shorter than this is treated as this long, and one step runs at most
    // MaxCyclesPerStep cycles, so that a zero duration cannot spin a frame forever.
    const float MinimumDuration = 1e-3f;
    const int MaxCyclesPerStep = 64;

    float _emissionCarry;

    /// <summary>
    /// Moves the cycle clock on by <paramref name="dt"/>: waits out the start delay, emits by rate
    /// (the fraction of a particle left over carries to the next step) and fires the bursts whose
    /// time the clock passes, each once per cycle; at the end of a cycle it loops or ends emission.
    /// A particle born part-way through the step starts that much older.
    /// </summary>
    void AdvanceEmission(float dt, RandomSource random, in ParticleSpaceFrame frame)
    {
        if (!_emitting) return;
        float remaining = dt;
        if (_delayLeft > 0f)
        {
            if (remaining < _delayLeft)
            {
                _delayLeft -= remaining;
                return;
            }
            remaining -= _delayLeft;
            _delayLeft = 0f;
        }

        float cycleLength = MathF.Max(duration, MinimumDuration);
        for (int cycles = 0; remaining > 0f && cycles < MaxCyclesPerStep;)
        {
            float start = _time;
            float end = start + remaining;
            bool cycleEnds = end >= cycleLength;
            if (cycleEnds) end = cycleLength;
            float span = end - start;
            // Seconds between the end of this piece of the cycle and the end of the step.
            float afterSegment = cycleEnds ? remaining - span : 0f;

            EmitByRate(span, afterSegment, random, frame);
            FireBursts(start, end, cycleEnds, afterSegment, random, frame);

            remaining -= span;
            _time = end;
            if (!cycleEnds) break;
            if (!loop)
            {
                _emitting = false;
                return;
            }
            _time = 0f;
            cycles++;
        }
    }

    void EmitByRate(float span, float afterSegment, RandomSource random, in ParticleSpaceFrame frame)
    {
        if (emissionRate <= 0f || span <= 0f) return;
        float carryBefore = _emissionCarry;
        float total = carryBefore + emissionRate * span;
        int count = (int)MathF.Floor(total);
        _emissionCarry = total - count;
        for (int k = 0; k < count; k++)
        {
            // The k-th particle is born when the running total reaches k + 1.
            float bornAfter = (k + 1 - carryBefore) / emissionRate;
            float age = afterSegment + MathF.Max(0f, span - bornAfter);
            EmitOne(age, random, frame);
        }
    }

    // A burst fires when the cycle clock passes its time: within [start, end), or [start, end] for
    // the last piece of a cycle so that a burst at the very end of the cycle is not lost.
    void FireBursts(float start, float end, bool closedEnd, float afterSegment, RandomSource random, in ParticleSpaceFrame frame)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.time < start || burst.time > end || (burst.time == end && !closedEnd)) continue;
            int count = burst.countMax > burst.count ? random.Range(burst.count, burst.countMax + 1) : burst.count;
            float age = afterSegment + (end - burst.time);
            for (int k = 0; k < count; k++) EmitOne(age, random, frame);
        }
    }
}
