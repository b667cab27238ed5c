using Trivalon.Engine.Audio;

namespace Trivalon.Engine.Services;

/// <summary>Plays a clip once; a new play never cuts off one still sounding.</summary>
public interface IAudioPlayer
{
    void Play(AudioClip clip);
}
