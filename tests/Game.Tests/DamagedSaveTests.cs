/*
 * Boots the game on a data folder damaged in one of the ways listed in Cases, and checks the
 * values it starts with, its log lines and that nothing outside the folder changes. The test
 * framework makes a new instance for each case, so the constructor and Dispose give each its own
 * root with a data folder and an outside folder beside it. The damage is done first, then the
 * surroundings are recorded, then the game boots, so the comparison at the end covers only what
 * the game did. A save and a reboot in between show that the folder works again.
 */
using System.Diagnostics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>
/// The game boots on a save folder that a crash, a full disk or a hostile user has damaged: it starts, with
/// the values stated, says what it did in one log line, and writes nothing outside its data folder.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases, and test runs at the same time, out of each other's folders.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "yr-damaged-" + Guid.NewGuid().ToString("N"));

    string Data => Path.Combine(root, "data");
    string Outside => Path.Combine(root, "outside");
    string Store => Path.Combine(Data, KeyValueStore.FileName);
    string Backup => Store + ".bak";
    /// <summary>A file of the player's elsewhere on the disk, which links in the data folder point at.</summary>
    string Precious => Path.Combine(Outside, "precious.json");

    public DamagedSaveTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Outside);
        // A well-formed save with 999 coins: a game that followed a link to it would load it
        // without complaint, and the 999 would show in the balance.
        File.WriteAllText(Precious, Save(("coin", 999)));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A store file holding these values, ints and strings by their type.</summary>
    static string Save(params (string key, object value)[] values)
    {
        // Reads as (v.value is int) == ints: true picks the numbers, false picks the rest, which
        // are put in quotes without escaping.
        string Members(bool ints) => string.Join(", ", values
            .Where(v => v.value is int == ints)
            .Select(v => $"\"{v.key}\": {(ints ? v.value : $"\"{v.value}\"")}"));
        // For coin 70 and nowcharacter nvgau this gives {"format": 1, "ints": {"coin": 70},
        // "strings": {"nowcharacter": "nvgau"}}.
        return $"{{\"format\": 1, \"ints\": {{{Members(true)}}}, \"strings\": {{{Members(false)}}}}}";
    }

    /// <summary>
    /// A good save with values unlike the defaults, so a case that expects 70, 2 and nvgau proves
    /// that it was read. The flag of 1 marks nvgau as owned, without which the choice would not be
    /// valid.
    /// </summary>
    static readonly (string key, object value)[] Progress = { ("coin", 70), ("giay", 2), ("nvgau", 1), ("nowcharacter", "nvgau") };

    /// <summary>
    /// What each case does to the folder, and what the game must start with: coins, the sneakers' upgrade level,
    /// character, board, and the number of log lines.
    /// </summary>
    static readonly Dictionary<string, (Action<DamagedSaveTests> damage, int coin, int level, string character, string board, int logLines)> Cases = new()
    {
        ["the file links to an endless device"] = (t => File.CreateSymbolicLink(t.Store, "/dev/zero"), 0, 0, "nvgirl", "vanchinh", 1),
        ["the file is a named pipe"] = (t => MakePipe(t.Store), 0, 0, "nvgirl", "vanchinh", 1),
        ["a directory stands in place of the file"] = (t =>
        {
            // The file inside means that a plain, non-recursive delete cannot remove the
            // directory.
            Directory.CreateDirectory(t.Store);
            File.WriteAllText(Path.Combine(t.Store, "inside.txt"), "kept");
        }, 0, 0, "nvgirl", "vanchinh", 1),
        ["the backup links to a file elsewhere"] = (t =>
        {
            // The store is good, so it must load with no log line, whatever the backup is.
            File.WriteAllText(t.Store, Save(Progress));
            File.CreateSymbolicLink(t.Backup, t.Precious);
        }, 70, 2, "nvgau", "vanchinh", 0),
        ["the file is garbage and the backup is a link"] = (t =>
        {
            // Neither is usable, so the defaults are expected; 999 coins would mean that the link
            // was followed.
            File.WriteAllText(t.Store, "garbage");
            File.CreateSymbolicLink(t.Backup, t.Precious);
        }, 0, 0, "nvgirl", "vanchinh", 1),
        ["the file is far too large, though it reads well"] = (t => File.WriteAllText(t.Store,
            Save(Progress) + new string(' ', (int)KeyValueStore.MaximumFileBytes)), 0, 0, "nvgirl", "vanchinh", 1),
        ["the file is an empty object and the backup holds progress"] = (t =>
        {
            // Valid JSON that holds no progress, so parsing alone cannot tell that the backup is
            // the one to use.
            File.WriteAllText(t.Store, "{}");
            File.WriteAllText(t.Backup, Save(Progress));
        }, 70, 2, "nvgau", "vanchinh", 1),
        ["the file is an empty object and there is no backup"] = (t => File.WriteAllText(t.Store, "{}"), 0, 0, "nvgirl", "vanchinh", 1),
        ["counts and levels below 0"] = (t => File.WriteAllText(t.Store,
            Save(("coin", -5), ("key", int.MinValue), ("van", -1), ("fly", -2), ("itemfly", -1), ("giay", 9))), 0, 9, "nvgirl", "vanchinh", 1),
        ["the largest values"] = (t => File.WriteAllText(t.Store,
            Save(("coin", int.MaxValue), ("key", int.MaxValue), ("giay", int.MaxValue))), int.MaxValue, int.MaxValue, "nvgirl", "vanchinh", 0),
        ["a character and a board that do not exist"] = (t => File.WriteAllText(t.Store,
            Save(("nowcharacter", "robot"), ("selectedvan", ""))), 0, 0, "nvgirl", "vanchinh", 1),
        ["a choice not owned while the default is not owned either"] = (t => File.WriteAllText(t.Store,
            Save(("nvgirl", 0), ("nvchinh", 1), ("nowcharacter", "nvgau"), ("vanchinh", 0), ("vancamap", 1))), 0, 0, "nvchinh", "vancamap", 1),
        ["the lock links to a file elsewhere that is not there yet"] = (t => File.CreateSymbolicLink(Path.Combine(t.Data, DataFolder.LockName),
            Path.Combine(t.Outside, "made.lock")), 0, 0, "nvgirl", "vanchinh", 0),
        ["the logs link to a file elsewhere"] = (t =>
        {
            // Both the current log and the last old one point at the player's file, so appending
            // or rotating through a link would change its bytes.
            File.CreateSymbolicLink(Path.Combine(t.Data, DataFolder.LogName), t.Precious);
            File.CreateSymbolicLink(Path.Combine(t.Data, DataFolder.OldLogName(DataFolder.LogsKept - 1)), t.Precious);
        }, 0, 0, "nvgirl", "vanchinh", 0),
        // Neither owned (1) nor not (0): what was chosen with it stays chosen.
        ["ownership flags of 7 and -1 on the choices"] = (t => File.WriteAllText(t.Store,
            Save(("coin", 70), ("nvgau", 7), ("nowcharacter", "nvgau"), ("vantron", -1), ("vancamap", 7), ("selectedvan", "vancamap"))), 70, 0, "nvgau", "vancamap", 1),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the action and the expected values by
    /// name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_game_starts_on_a_damaged_folder_with_the_stated_values_and_touches_nothing_outside_it(string name)
    {
        var (damage, coin, level, character, board, logLines) = Cases[name];
        damage(this);
        // Taken after the damage and before the boot. In the lock case the link's target does not
        // exist yet, so a file made through it would appear as a new entry.
        var outsideBefore = Snapshot(Outside);
        var rootBefore = Directory.GetFileSystemEntries(root).Order(StringComparer.Ordinal).ToArray();

        // Built by hand: the damage is done before boot in a folder whose surroundings are watched.
        using (var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Data))
        {
            host.Step(60);
            var data = managerdata.manager!;
            Assert.Equal((coin, level, character, board), (data.Getcoin(), data.GetDataItemGiay(), data.Getnowcharacter(), data.Getvanuser()));
            // The balances not listed in the case must not be negative either, whatever the store
            // held.
            Assert.All(new[] { data.getkey(), data.getvan(), data.GetFly(), data.GetDataItemFly(), data.GetDataItemMagnet(), data.GetDataItemX2() },
                count => Assert.True(count >= 0));
            var shown = Assert.Single(Play.Runner.Allplayer, m => m.ActiveSelf);
            Assert.Equal(character, shown.Name);
            // Advert lines are left out, as they say nothing about the save.
            Assert.Equal(logLines, host.Log.Count(line => !Adverts.IsAdvertLine(line)));

            // Makes the game write to the damaged folder; the reboot then shows whether that write
            // can be read back.
            data.savecoin(1);
            host.Reboot();
            host.Step(10);
            // 70 becomes 71, but a balance already at int.MaxValue must stay there and not wrap
            // round to a negative number.
            Assert.Equal(coin == int.MaxValue ? coin : coin + 1, managerdata.manager!.Getcoin());
            Assert.Equal(character, managerdata.manager!.Getnowcharacter());
            // The first start has dealt with the damage, so the second has nothing to report.
            Assert.Empty(host.Log);
        }

        // Compared after the host is disposed, so anything written on shutdown counts too.
        Assert.Equal(outsideBefore, Snapshot(Outside));
        Assert.Equal(Save(("coin", 999)), File.ReadAllText(Precious));
        Assert.Equal(rootBefore, Directory.GetFileSystemEntries(root).Order(StringComparer.Ordinal).ToArray());
        // The store must now be an ordinary file, also where a link stood in its place before.
        Assert.False(File.GetAttributes(Store).HasFlag(FileAttributes.ReparsePoint));
    }

    /// <summary>Every entry under the folder with its bytes, to compare before and after.</summary>
    static string Snapshot(string folder) => string.Join("\n", Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(path => $"{path}: {(File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "dir")}"));

    /// <summary>
    /// Uses the system's mkfifo command, as .NET has no call of its own for named pipes, so this
    /// case needs a Unix system.
    /// </summary>
    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        // The exit code can only be read once the process has ended, and the pipe must exist
        // before the game boots.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
