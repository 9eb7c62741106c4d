using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Sound;

/// <summary>The battle's sound effects by clip name, and the clip of a name as the battle's components hold it.</summary>
public static class BattleSounds
{
    /// <summary>A player's shot lands on an archer.</summary>
    public const string ArcherHit = SoundLibrary.ArcherHit;

    public const string ArcherDeath = SoundLibrary.ArcherDeath;

    /// <summary>An archer looses an arrow.</summary>
    public const string EnemyShot = SoundLibrary.EnemyShot;

    /// <summary>The defended crystal tower is struck.</summary>
    public const string TowerHit = SoundLibrary.TowerHit;

    public const string TowerFall = SoundLibrary.TowerFall;

    /// <summary>A shot lands on a boss (its collide sound); the boss targets of the main screen use it too.</summary>
    public const string BossHit = SoundLibrary.BossHit;

    public const string Victory = SoundLibrary.VictoryJingle;
    public const string Defeat = SoundLibrary.DefeatJingle;

    /// <summary>Every battle effect, for checks.</summary>
    public static IReadOnlyList<string> All { get; } = [ArcherHit, ArcherDeath, EnemyShot, TowerHit, TowerFall, BossHit, Victory, Defeat];

    /// <summary>The clip of <paramref name="name"/> (a constant of this class); null in a world without the game's
    /// sounds.</summary>
    public static AudioClip? Clip(string name) => Resources.Load<AudioClip>("Sound/" + name);
}
