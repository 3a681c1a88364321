using Engine;

namespace Hearthmoor;

/// <summary>The music player and its two tunes, as the menus that change the music are given them.</summary>
public sealed record MusicRefs(AudioSource source, AudioClip menuClip, AudioClip dungeonClip);
