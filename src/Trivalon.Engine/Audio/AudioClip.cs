namespace Trivalon.Engine.Audio;

/// <summary>A short mono sound: samples from -1 to 1 at the given rate.</summary>
public sealed class AudioClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = samples;
    public double Seconds => (double)Samples.Length / SampleRate;
}
