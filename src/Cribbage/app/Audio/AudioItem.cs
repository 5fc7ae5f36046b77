using Engine.Audio;

namespace Cribbage.App.Audio;

/// <summary>One entry of the sound manager's clip list: a sound and the clip that plays for it.</summary>
public sealed record AudioItem(AudioType type, AudioClip? clip);
