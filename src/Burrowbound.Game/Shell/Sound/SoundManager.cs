/*
 * Plays music and effects through two players, each tied to its own audio group, so loudness is
 * set per group. Call init first: it publishes the instance and gives the players their groups.
 */
namespace Burrowbound.Game;

/// <summary>Owns the music player and the sound-effect player, and their loudness.</summary>
public sealed class SoundManager : Component
{
    private const float Silence = -96;

    private static readonly PerRun<SoundManager> Instance = new();

    public SoundPlayer _bgmPlayer = null!;
    public SoundPlayer _sePlayer = null!;
    /// <summary>
    /// The volume that gives 0 dB; a change rescales both setters.
    /// </summary>
    public int _numVolumeStep = 10;

    private static AudioGroup BGMGroup => Run.Audio.Group("BGMGroup");
    private static AudioGroup SEGroup => Run.Audio.Group("SEGroup");

    public static SoundManager getInstance() => Instance.Value;

    public SoundPlayer getBGMPlayer() => _bgmPlayer;

    public SoundPlayer getSEPlayer() => _sePlayer;

    public void init()
    {
        Instance.Value = this;
        _bgmPlayer.init(BGMGroup);
        _sePlayer.init(SEGroup);
    }

    /// <summary>A clip's prefix says which player takes it; its key is its name without that prefix.</summary>
    public void addSounds(IEnumerable<AudioClip> clips)
    {
        (string prefix, SoundPlayer player)[] kinds = [("bgm_", _bgmPlayer), ("se_", _sePlayer), ("ji_", _sePlayer)];
        foreach (var clip in clips)
        {
            // "se_door" goes to the effect player as "door"; a name with none of the three is
            // skipped.
            foreach (var (prefix, player) in kinds.Where(kind => clip.Name.Contains(kind.prefix, StringComparison.Ordinal)))
                player.addSound(clip.Name.Replace(prefix, ""), clip);
        }
    }

    public void setBGMVolume(float volume) => BGMGroup.Decibels = getDecibel(volume);

    public void setSEVolume(float volume) => SEGroup.Decibels = getDecibel(volume);

    public float getDecibel(float value)
    {
        float share = value / _numVolumeStep;
        // With 10 steps, 5 gives about -6 dB, and 10 or more gives 0. Zero and below must not
        // reach the logarithm, which has no finite result there.
        return share > 0.01f ? Math.Clamp(20 * MathF.Log10(share), -80, 0) : Silence;
    }
}
