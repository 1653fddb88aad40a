using System.Text.Json;
using YardRunner.Engine;
using YardRunner.Soak;

namespace YardRunner.Game.Tests;

/// <summary>Every key the game saves is named, once and with its default, in <see cref="managerdata.SavedKeys"/>.</summary>
public class SavedKeysTests
{
    static readonly string[] Named = [.. managerdata.SavedKeys.Select(k => k.key)];

    /// <summary>The keys of the store file in the store's folder now.</summary>
    static string[] OnDisk()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(KeyValueStore.Folder, KeyValueStore.FileName)));
        return [.. new[] { "ints", "strings" }.SelectMany(kind => file.RootElement.GetProperty(kind).EnumerateObject().Select(p => p.Name))];
    }

    static string[] Unnamed() => [.. OnDisk().Except(Named)];

    [Fact]
    public void Every_key_the_store_holds_after_play_over_every_screen_is_named_once()
    {
        Assert.Equal(Named.Distinct().Count(), Named.Length);
        using (var soak = new RandomInput(3, StartSave.Rich))
        {
            soak.Run(300);
            Assert.Equal([], Unnamed());
        }
        using var host = Play.AtMenu(seed: 4, tutorialDone: false);
        Autopilot.Engage();
        host.StepSeconds(180f);
        Assert.Equal([], Unnamed());
        // And the table names no key that play never writes.
        Assert.Equal([], Named.Except(OnDisk()));
    }

    [Fact]
    public void A_new_player_finds_every_saved_key_at_its_default()
    {
        using var host = Play.AtMenu(tutorialDone: false);
        // The first missions are drawn at boot, which moves the draw on from its default.
        var written = managerdata.SavedKeys.Where(k => k.fallback != null && k.key != Missions.NextKey && KeyValueStore.HasKey(k.key)).ToArray();
        Assert.NotEmpty(written);
        foreach (var (key, fallback) in written)
            Assert.Equal((key, fallback), (key, KeyValueStore.HasString(key) ? KeyValueStore.GetString(key) : (object)KeyValueStore.GetInt(key)));
    }
}
