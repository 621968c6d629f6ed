using System.Text;

namespace Pantrywick.SoundForge;

/// <summary>
/// The whole sound set of the game: every audio item name the sound manager plays, how each is made,
/// and the writing of the WAV files and of the listing <c>sounds.json</c> that the sound manager loads.
/// Rendering is a pure function of the source: no clock, no unseeded randomness, no libm.
/// </summary>
public static class SoundSynth
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;
    public const double PeakDb = -3.0;

    private const string Sfx = "sfx";
    private const string Ui = "ui";
    private const string Music = "music";

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MajorPentatonicF = [5, 7, 9, 0, 2];
    private static readonly int[] MajorPentatonicC = [0, 2, 4, 7, 9];

    public static IReadOnlyList<SoundEntry> Entries { get; } = BuildEntries();

    /// <summary>
    /// Audio items whose clip the game sets at run time (the level's music, an event screen's theme): each
    /// starts on another item's file and keeps its own volume group.
    /// </summary>
    public static IReadOnlyList<(string Name, string Clip, string Group)> RuntimeItems { get; } =
    [
        ("GamePlayRuntime", "GamePlay", "Music"),
        ("Meta Event Music Clip", "EventTheme", "Meta Event Music"),
    ];

    private static SoundEntry Fx(string name, Func<SoundEntry, float[]> build, double rmsDb = -17, string category = Sfx) =>
        new(name, category, "SFX", false, EffectRate, rmsDb, build);

    private static SoundEntry FxLoop(string name, Func<SoundEntry, float[]> build, double rmsDb = -26) =>
        new(name, Sfx, "SFX", true, EffectRate, rmsDb, build);

    private static List<SoundEntry> BuildEntries()
    {
        var list = new List<SoundEntry>
        {
            Fx("ButtonClick", EffectRecipes.ButtonClick, -19, Ui),
            Fx("Tap", EffectRecipes.Tap, -19),
            Fx("Pick", EffectRecipes.Pick, -19),
            Fx("WrongAction", EffectRecipes.WrongAction, -19),
            Fx("CollectCoin", EffectRecipes.CollectCoin),
            Fx("CollectDish", EffectRecipes.CollectDish),
            Fx("CollectLike", EffectRecipes.CollectLike),
        };
        for (int c = 1; c <= 5; c++)
        {
            int level = c;
            list.Add(Fx("Combo" + c.ToString(System.Globalization.CultureInfo.InvariantCulture), e => EffectRecipes.Combo(e, level)));
        }
        list.AddRange(
        [
            Fx("CookingFryStart", EffectRecipes.FryStart, -23),
            FxLoop("CookingFryWork", EffectRecipes.FryWork),
            Fx("CookingBoilStart", EffectRecipes.BoilStart, -22),
            FxLoop("CookingBoilWork", EffectRecipes.BoilWork),
            Fx("CookingDrinkStart", EffectRecipes.DrinkStart, -22),
            FxLoop("CookingDrinkWork", EffectRecipes.DrinkWork),
            Fx("CookingDrinkEnd", EffectRecipes.DrinkEnd, -19),
            Fx("CookingToppingStart", EffectRecipes.ToppingStart, -22),
            FxLoop("CookingToppingWork", EffectRecipes.ToppingWork),
            Fx("CookingMixerStart", EffectRecipes.MixerStart, -22),
            FxLoop("CookingMixerWorking", EffectRecipes.MixerWorking),
            Fx("CookingMixerEnd", EffectRecipes.MixerEnd, -19),
            FxLoop("CookingFreezerWorking", EffectRecipes.FreezerWorking),
            Fx("CookingFreezerEnd", EffectRecipes.FreezerEnd, -19),
            Fx("Cow", EffectRecipes.Cow, -19),
            Fx("Chicken", EffectRecipes.Chicken, -19),
            Fx("DropToRestingPlate", EffectRecipes.DropToRestingPlate, -19),
            Fx("Dustbin", EffectRecipes.Dustbin, -19),
            Fx("FoodBurned", EffectRecipes.FoodBurned, -18),
            Fx("FoodCooked", EffectRecipes.FoodCooked, -18),
            Fx("LevelFail", EffectRecipes.LevelFail, -17, Ui),
            Fx("LevelSuccess", EffectRecipes.LevelSuccess, -16, Ui),
            Fx("RestaurantItemUpgrade", EffectRecipes.RestaurantItemUpgrade, -17, Ui),
            Fx("DailyRewardClaim", EffectRecipes.DailyRewardClaim, -17, Ui),
            Fx("GiftBoxJumpUp", EffectRecipes.GiftBoxJumpUp, -20, Ui),
            Fx("GiftBoxJumpDown", EffectRecipes.GiftBoxJumpDown, -20, Ui),
            Fx("GiftboxOpen", EffectRecipes.GiftboxOpen, -17, Ui),
            Fx("RestaurantComplete", EffectRecipes.RestaurantComplete, -16, Ui),
            Fx("RestaurantCompleteFireworks", EffectRecipes.RestaurantCompleteFireworks, -18, Ui),
            Fx("RewardDellmoor", EffectRecipes.RewardDellmoor, -17, Ui),
            Fx("SpinReward", EffectRecipes.SpinReward, -17, Ui),
            Fx("SpinTick", EffectRecipes.SpinTick, -22, Ui),
            Fx("DiceRoll", EffectRecipes.DiceRoll, -19, Ui),
            Fx("TokenPath", EffectRecipes.TokenPath, -19, Ui),
            Fx("TokenRewardClaim", EffectRecipes.TokenRewardClaim, -17, Ui),
            Fx("BoosterBurnProof", BoosterRecipes.BurnProof, -18),
            Fx("BoosterInstantCook", BoosterRecipes.InstantCook, -18),
            Fx("BoosterWaiter", BoosterRecipes.Waiter, -18),
            Fx("BoosterDoubleCoins", BoosterRecipes.DoubleCoins, -18),
            Fx("BoosterSkates", BoosterRecipes.Skates, -18),
            Fx("BoosterMagicDish", BoosterRecipes.MagicDish, -18),
            Fx("BoosterServeAll", BoosterRecipes.ServeAll, -18),
            Fx("BoosterLollipop", BoosterRecipes.Lollipop, -18),
            new("Birds", Music, "Map Birds Music", true, MusicRate, -30, EffectRecipes.Birds),
            new("HomeScene", Music, "Music", true, MusicRate, -21, e => MusicComposer.Compose(e, HomeStyle)),
            new("MapScene", Music, "Music", true, MusicRate, -21, e => MusicComposer.Compose(e, MapStyle)),
            new("GamePlay", Music, "Music", true, MusicRate, -21, e => MusicComposer.Compose(e, GamePlayStyle)),
            new("EventTheme", Music, "Meta Event Music", true, MusicRate, -21, e => MusicComposer.Compose(e, EventStyle)),
        ]);
        return list;
    }

    // Start screen: slow, airy, harp arpeggios over Fmaj7 - Em7 - Dm7 - Cadd9.
    private static readonly MusicStyle HomeStyle = new(76, 8,
        [(53, [0, 4, 7, 11]), (52, [0, 3, 7, 10]), (50, [0, 3, 7, 10]), (48, [0, 4, 7, 14])],
        MajorPentatonicC, 72, 86, Waveform.Bell, 0.25, false, true);

    // Renovation map: a walking, warm I - vi - IV - V in F on a mallet.
    private static readonly MusicStyle MapStyle = new(88, 8,
        [(53, [0, 4, 7]), (50, [0, 3, 7]), (46, [0, 4, 7, 9]), (48, [0, 4, 7])],
        MajorPentatonicF, 69, 84, Waveform.Marimba, 0.45, false, true);

    // Kitchen shift: brighter and busier, light kick and shaker, C - G - Am - F.
    private static readonly MusicStyle GamePlayStyle = new(112, 12,
        [(48, [0, 4, 7]), (55, [0, 4, 7]), (57, [0, 3, 7]), (53, [0, 4, 7, 11])],
        Major, 72, 88, Waveform.Marimba, 0.55, true, false);

    // Weekly event screen: festive, Bb - F - Gm - Eb with drums and arpeggio.
    private static readonly MusicStyle EventStyle = new(100, 8,
        [(46, [0, 4, 7]), (53, [0, 4, 7]), (55, [0, 3, 7]), (51, [0, 4, 7, 11])],
        [10, 0, 2, 5, 7], 70, 86, Waveform.Bell, 0.5, true, true);

    /// <summary>Renders and masters one entry to its final samples.</summary>
    public static float[] Render(SoundEntry entry)
    {
        var buf = entry.Build(entry);
        Mix.Master(buf, entry.SampleRate, entry.RmsDb, PeakDb, entry.Loop);
        return buf;
    }

    public static byte[] RenderWav(SoundEntry entry) => WavFile.Encode(Render(entry), entry.SampleRate);

    /// <summary>Writes every WAV and the listing into <paramref name="audioRoot"/>; returns the relative paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string audioRoot, Action<string>? log = null)
    {
        var written = new List<string>();
        var lengths = new List<int>();
        foreach (var e in Entries)
        {
            string path = Path.Combine(audioRoot, e.File.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var samples = Render(e);
            File.WriteAllBytes(path, WavFile.Encode(samples, e.SampleRate));
            lengths.Add(samples.Length);
            written.Add(e.File);
            log?.Invoke(e.File);
        }
        File.WriteAllText(Path.Combine(audioRoot, "sounds.json"), ManifestJson(lengths), new UTF8Encoding(false));
        written.Add("sounds.json");
        return written;
    }

    /// <summary>
    /// The listing: one row per audio item with its name, file (relative to the audio folder),
    /// category (music, sfx or ui), the sound manager's volume group, whether it loops and its length.
    /// </summary>
    public static string ManifestJson(IReadOnlyList<int> sampleCounts)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"sounds\": [\n");
        for (int i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            int samples = sampleCounts[i];
            string seconds = (samples / (double)e.SampleRate).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
            sb.Append("    { \"name\": \"").Append(e.Name)
              .Append("\", \"file\": \"").Append(e.File)
              .Append("\", \"category\": \"").Append(e.Category)
              .Append("\", \"group\": \"").Append(e.Group)
              .Append("\", \"loop\": ").Append(e.Loop ? "true" : "false")
              .Append(", \"seconds\": ").Append(seconds)
              .Append(" }").Append(i < Entries.Count - 1 || RuntimeItems.Count > 0 ? ",\n" : "\n");
        }
        for (int i = 0; i < RuntimeItems.Count; i++)
        {
            var (name, clip, group) = RuntimeItems[i];
            int index = Entries.ToList().FindIndex(e => e.Name == clip);
            var e = Entries[index];
            string seconds = (sampleCounts[index] / (double)e.SampleRate).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
            sb.Append("    { \"name\": \"").Append(name)
              .Append("\", \"file\": \"").Append(e.File)
              .Append("\", \"category\": \"").Append(e.Category)
              .Append("\", \"group\": \"").Append(group)
              .Append("\", \"loop\": ").Append(e.Loop ? "true" : "false")
              .Append(", \"seconds\": ").Append(seconds)
              .Append(" }").Append(i < RuntimeItems.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
