/*
 * Runs the asset bundle patch inside whole-game journeys, against the journey's own content
 * server, and checks what is left in the cache folder and what the bundle manager can load from
 * it. Most scenarios start from CacheThreeBundles, which fills the cache with a first pass, then
 * change the host or the cached files and run another. A pass runs either directly through Patch,
 * which returns its error text, or behind the real screen through ShowPatchScreen, which returns a
 * check for success. All of them act on the one shared bundle manager, whose address must be set
 * before a pass.
 */
using static Carom.Journeys.StandInScreens;

namespace Carom.Journeys;

public sealed class PatchJourneys
{
    /// <summary>
    /// On Linux this device can be opened, but a write to it fails as if no space were left.
    /// Sabotage has another way for systems without it.
    /// </summary>
    private const string FullDisk = "/dev/full";

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    [Fact]
    public void AFirstStartDownloadsBehindAWarningAndASecondFetchesNothing() =>
        Journey.Run([
            game =>
            {
                var finished = StartPatchScreen(game);
                game.WaitForText(" MB");
                game.Wait(0.3f);
                game.Screenshot("patch-warning");
                game.Tap("SubmitButton");
                game.WaitUntil(() => !SceneMgr.IsOpenedPopup);
                // The count goes into the text once, when this line runs, so it must be read after
                // the warning is answered.
                game.WaitForText($"/ {Bundles.totalPatchCount})");
                game.Screenshot("patch-download");
                game.WaitUntil(finished);
                Assert.NotNull(Bundles.LoadBackgroundImage("loading_bg"));
                game.Notes["written"] = WriteTimes(game);
            },
            game =>
            {
                // Nothing taps a button here: a warning box would stay open and the wait would
                // never see success.
                game.WaitUntil(StartPatchScreen(game));
                Assert.NotNull(Bundles.LoadBackgroundImage("loading_bg"));
                Assert.Equal(game.Notes["written"], WriteTimes(game));
            },
        ]);

    // Checked ahead, the CRCs are those of the files before the damage, which the check must not trust.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedOrDeletedFileIsFetchedAgain(bool checkedAhead) =>
        Journey.Run(
            checkedAhead,
            (game, checkedAhead) =>
            {
                CacheThreeBundles(game);
                Bundles.Clear();
                if (checkedAhead)
                {
                    Bundles.CheckCacheAhead();
                    // The damage below must come after this work has ended, or the CRCs could be
                    // taken from the damaged files.
                    game.WaitUntil(() => BackgroundWork.Running == 0);
                }
                File.WriteAllBytes(Cached(game, "first"), BundleHost.Bundle("tampered"));
                File.Delete(Cached(game, "more/third"));
                var untouched = File.GetLastWriteTimeUtc(Cached(game, "second"));

                Assert.Equal("", Patch(game));
                // A note reads as the bundle's name and version, so "first 1" shows that the
                // tampered content was replaced.
                Assert.Equal(("first 1", "more/third 1"), (Note("first"), Note("third")));
                Assert.Equal(untouched, File.GetLastWriteTimeUtc(Cached(game, "second")));
            }
        );

    [Theory]
    [InlineData("cut off")]
    [InlineData("wrong crc")]
    [InlineData("full disk")]
    [InlineData("no bundle")]
    [InlineData("not found")]
    public void AFailedDownloadGivesTheErrorBoxAndKeepsTheOldCache(string failure) =>
        Journey.Run(
            failure,
            (game, failure) =>
            {
                var host = CacheThreeBundles(game);
                var versions = File.ReadAllText(Cached(game, "assetversion.txt"));
                host.Publish("second", 2);
                Sabotage(game, host, failure);

                // StartPatchScreen would not do here: it sets the address again and so would undo
                // the mirror of the "cut off" case.
                var finished = ShowPatchScreen();
                game.Tap("SubmitButton");
                game.WaitForText(Localization.Localize("PATCH_DOWNLOAD_FAILED") + "\nsecond");
                game.Wait(0.5f);
                game.Screenshot($"patch-{failure.Replace(' ', '-')}");
                // The third bundle is intact and up to date, yet a failed pass leaves it unopened
                // too.
                Assert.Null(Bundles.GetLoadedAssetBundle("third"));
                Assert.Equal(versions, File.ReadAllText(Cached(game, "assetversion.txt")));
                game.Tap("SubmitButton");
                Assert.True(App.IsQuitRequested && !finished());

                // The same manager runs a pass against the old list: it has nothing to fetch, and opens everything.
                host.Publish("second", 1, File.ReadAllBytes(Cached(game, "second")));
                Bundles.SetUrl(game.Server.ContentAddress);
                Assert.Equal("", Patch(game, warns: false));
                Assert.Equal(("second 1", "more/third 1"), (Note("second"), Note("third")));
            }
        );

    [Fact]
    public void ANameThatLeavesTheCacheIsNeverWritten() =>
        Journey.Run(game =>
        {
            var host = CacheThreeBundles(game);
            host.Publish("../escaped", 1);
            // This resolves to Assets2 beside the cache folder, so a check that only compares the
            // start of the path with "Assets" would let it through.
            host.Publish("more/../../Assets2/escaped", 1);

            Assert.Equal("", Patch(game, warns: false));
            Assert.Equal(["first", "second", "more/third"], Bundles.GetAllAssetBundleNames());
            Assert.False(File.Exists(Cached(game, "../escaped")));
        });

    [Fact]
    public void ASplitBundleIsSearchedPartByPartAndAnEmptyListFails() =>
        Journey.Run(game =>
        {
            var host = CacheThreeBundles(game);
            host.Publish("boss_sound_07", 1);
            host.Publish("boss_sound_03", 1);
            Patch(game);
            // Part 07 was published first, yet the note comes from part 03.
            Assert.Equal("boss_sound_03 1", Bundles.LoadAssetBundle<TextAsset>("boss", "sound", "note").OrNull()?.Text);
            Assert.Null(Bundles.LoadBossSoundAsset("note"));

            File.WriteAllText(host.PathOf("assetBundleList.txt"), """{"first":{"version":1}}""");
            // The failure text stands alone here, while a failed download adds a line with the
            // bundle's name.
            Assert.Equal(Localization.Localize("PATCH_DOWNLOAD_FAILED"), Patch(game, warns: false));
        });

    [Fact]
    public void ADownloadedFontReplacesTheBuiltInOnes() =>
        Journey.Run(game =>
        {
            using var heavy = typeof(Font).Assembly.GetManifestResourceStream("Fonts.ExtraBold")!;
            CacheThreeBundles(game).Publish("font", 1, BundleHost.Bundle("CommonFont.ttf", heavy));
            // Updating before the patch proves that the two weights differ at first, so the equal
            // widths below can only come from the download.
            Localization.instance.UpdateFont();
            Assert.NotEqual(Font.ExtraBold.Measure("Carom"), Font.Regular.Measure("Carom"));
            Patch(game);
            Localization.instance.UpdateFont();
            Assert.Equal(Font.ExtraBold.Measure("Carom"), Font.Regular.Measure("Carom"));
        });

    /// <summary>
    /// Call this after version 2 of "second" is published, since several cases spoil what that put
    /// on the host.
    /// </summary>
    private static void Sabotage(Journey game, BundleHost host, string failure)
    {
        switch (failure)
        {
            case "cut off":
                Bundles.SetUrl(host.StartUnreliableMirror(requests: 2));
                break;
            case "wrong crc":
                Bundles.SetCRCCheck(true);
                // Written straight to the host's file, not through Publish, so the published list
                // still describes the earlier bytes.
                File.WriteAllBytes(host.PathOf("second"), BundleHost.Bundle("tampered"));
                break;
            case "full disk" when File.Exists(FullDisk):
                File.CreateSymbolicLink(Cached(game, "_temp.dat"), FullDisk);
                break;
            case "full disk":
                // A directory in the temporary file's place cannot be opened for writing, so the
                // download fails at the same step.
                Directory.CreateDirectory(Cached(game, "_temp.dat"));
                break;
            case "no bundle":
                // Published in the normal way, so the transfer itself succeeds and only opening
                // the three bytes as a bundle fails.
                host.Publish("second", 2, [1, 2, 3]);
                break;
            default:
                File.Delete(host.PathOf("second"));
                break;
        }
    }

    private static BundleHost CacheThreeBundles(Journey game)
    {
        var host = new BundleHost(game);
        foreach (var name in (string[])["first", "second", "more/third"])
            host.Publish(name, 1);
        Open(game, "Init");
        Bundles.SetUrl(game.Server.ContentAddress);
        Assert.Equal("", Patch(game));
        return host;
    }

    /// <summary>
    /// Pass warns as false when nothing should be downloaded: no button is tapped, so an unexpected
    /// box keeps the wait from ending. An empty result means success.
    /// </summary>
    private static string Patch(Journey game, bool warns = true)
    {
        var pass = new PatchPass { ValidatesCache = true };
        var routine = Bundles.StartRoutine(pass.Run());
        if (warns)
            game.Tap("SubmitButton");
        game.WaitUntil(() => routine.IsDone && !SceneMgr.IsOpenedPopup);
        return pass.Error;
    }

    private static Func<bool> StartPatchScreen(Journey game)
    {
        Open(game, "Init");
        Bundles.SetUrl(game.Server.ContentAddress);
        return ShowPatchScreen();
    }

    /// <summary>
    /// The returned check turns true only when the screen reports success. A failure leaves it
    /// false, so waiting on it suits only passes that should succeed.
    /// </summary>
    private static Func<bool> ShowPatchScreen()
    {
        var succeeded = false;
        CommonTools
            .AddChild<DownloadAsset>(CommonTools.PopupParent(), DownloadAsset.TemplatePath)
            .StartDownload(result => succeeded = result);
        return () => succeeded;
    }

    /// <summary>
    /// The name is joined as it stands, so "../escaped" points outside the Assets folder, as the
    /// escape test needs.
    /// </summary>
    private static string Cached(Journey game, string name) => Path.Combine(game.DataFolder, "Assets", name);

    private static string? Note(string bundle) => Bundles.LoadAssetBundle<TextAsset>(bundle, "note").OrNull()?.Text;

    /// <summary>
    /// Gives the newest write time among the files directly in the cache folder, not in subfolders
    /// such as "more". It throws if there are none.
    /// </summary>
    private static long WriteTimes(Journey game) =>
        Directory.GetFiles(Cached(game, "")).Max(File.GetLastWriteTimeUtc).Ticks;
}
