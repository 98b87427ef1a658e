namespace Plumtrack.Engine;

/// <summary>The space one ear hears: a few distinct repeats and a soft, short reverberation.</summary>
sealed class Room(float echoDelay, int ear)
{
    const float EchoLevel = 0.45f;
    const float EchoFeedback = 0.3f;
    const float WallLevel = 0.2f;
    const float WallFeedback = 0.76f;
    const float Dullness = 0.4f;

    /// <summary>Keeps a dying echo out of the denormal numbers, which are very slow.</summary>
    const float Floor = 1e-12f;

    // Prime lengths, different for each ear, keep the walls from ringing at one pitch and make the room wide.
    readonly Delay echo = new((int)(echoDelay * Mixer.SampleRate * (ear == 0 ? 1 : 4 / 3f)));
    readonly Delay[] walls = ear == 0
        ? [new(1213), new(1429), new(1637), new(1871)]
        : [new(1277), new(1489), new(1709), new(1801)];
    readonly Delay[] diffusers = [new(389 + 20 * ear), new(127 + 12 * ear)];

    public float Next(float input)
    {
        input += Floor;
        float reflected = 0;
        foreach (var wall in walls)
        {
            reflected += wall.Bounce(input, WallFeedback);
        }
        foreach (var diffuser in diffusers)
        {
            reflected = diffuser.Diffuse(reflected);
        }
        return EchoLevel * echo.Bounce(input, EchoFeedback) + WallLevel * reflected;
    }

    sealed class Delay(int length)
    {
        readonly float[] line = new float[length];
        int at;
        float dulled;

        public float Bounce(float input, float feedback)
        {
            dulled = line[at] + (dulled - line[at]) * Dullness;
            Push(input + dulled * feedback);
            return dulled;
        }

        public float Diffuse(float input)
        {
            var output = line[at] - 0.5f * input;
            Push(input + 0.5f * output);
            return output;
        }

        void Push(float value)
        {
            line[at] = value;
            at = at + 1 == line.Length ? 0 : at + 1;
        }
    }
}
