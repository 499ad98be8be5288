namespace Tanks.Engine;

/// <summary>One playing sound, as the listener hears it in this frame.</summary>
/// <param name="Id">The same from frame to frame, and new whenever a source is played again.</param>
/// <param name="Clip">What it plays.</param>
/// <param name="Position">Seconds into the clip; negative while it waits for its start.</param>
/// <param name="Loop">Whether it starts over at the end.</param>
/// <param name="Gain">The loudness in the left (x) and the right (y) ear.</param>
public readonly record struct Voice(long Id, AudioClip Clip, float Position, bool Loop, Vector2 Gain);
