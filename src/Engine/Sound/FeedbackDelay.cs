namespace Greenvine.Engine;

/// <summary>Repeats a sound after a fixed time, each repeat quieter and duller than the last.</summary>
sealed class FeedbackDelay(float seconds, float feedback)
{
    const float Brightness = 0.6f;

    // Below this the tail is cut, because arithmetic on vanishingly small floats is very slow.
    const float Inaudible = 1e-12f;

    readonly Vector2[] line = new Vector2[(int)(seconds * Mixer.SampleRate)];
    int position;
    Vector2 filtered;

    public void Mix(ReadOnlySpan<Vector2> input, Span<Vector2> output, float level)
    {
        for (var index = 0; index < input.Length; index++)
        {
            var delayed = line[position];
            filtered = Vector2.Lerp(filtered, delayed, Brightness);
            filtered = filtered.LengthSquared() < Inaudible ? default : filtered;
            line[position] = input[index] + filtered * feedback;
            position = (position + 1) % line.Length;
            output[index] += delayed * level;
        }
    }
}
