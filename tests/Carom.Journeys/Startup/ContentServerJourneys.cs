/*
 * Puts hand-written version, banner and connect-info files on a content host, launches a guest
 * client against it and checks how far the start gets. Host does the publishing and comes before
 * the launch. It offers one bundle, notes, so that there is something to download, and the
 * download notice then marks a start that has passed its checks: journeys wait for it or assert
 * that it is absent. The journey for the terms pages needs no such host and fetches them from the
 * launch profile's web address.
 */
namespace Carom.Journeys.Startup;

/// <summary>The small files with which the content server steers a starting client of version 1.0.0.</summary>
public sealed class ContentServerJourneys
{
    /// <summary>
    /// The newest and the lowest allowed version both equal the client's 1.0.0, so neither the
    /// forced nor the optional update box comes up.
    /// </summary>
    private const string Current = """{ "cur_version": "1.0.0", "acc_min_version": "1.0.0", "crc_check": "true" }""";
    private static string DownloadNotice => Downloads.Notice;

    [Fact]
    public void MaintenanceStopsTheStart() =>
        Journey.Run(game =>
        {
            var host = Host(
                game,
                Current,
                banner: """{ "type": 1, "text": "Polishing the stars until noon.", "image": "banner.png" }"""
            );
            game.LaunchAsGuest();
            File.WriteAllBytes(host.PathOf("banner.png"), Resources.Require<Texture>("Textures/title").EncodePng());

            game.WaitForText("Polishing the stars");
            // Two seconds give the start time to run on past the banner, so that the absence of
            // the notice below means something.
            game.Wait(2);
            game.Screenshot("startup-maintenance");
            Assert.False(game.CanTap("CancelButton") || game.Shows(DownloadNotice));
            game.TapText(DeviceWords.Of("STARTUP_QUIT"));
            Assert.True(App.IsQuitRequested);
        });

    [Fact]
    public void AWarningAndAnOptionalUpdateCanBePassed() =>
        Journey.Run(game =>
        {
            // The client's 1.0.0 lies between 0.9.0 and 1.0.1, so the update is offered but not
            // demanded.
            Host(
                game,
                """{ "cur_version": "1.0.1", "acc_min_version": "0.9.0" }""",
                banner: """{ "type": 2, "text": "Maintenance tonight.", "image": "missing.png" }"""
            );
            game.LaunchAsGuest();

            // Quitting is asked for and then cancelled, and the warning has to survive that: its
            // popup is measured and its continue button tapped right after.
            game.TapText(DeviceWords.Of("STARTUP_QUIT"));
            game.Answer("COMMONTOOLS_QUITGAME", "CancelButton");
            game.Screenshot("startup-warning");
            AssertFitsItsText(Assert.Single(SceneObject.FindAll<UIPopup>(), popup => popup.isInspectionBanner));
            game.TapText(DeviceWords.Of("STARTUP_CONTINUE"));
            game.Answer("CLIENT_VERSION_PLAYABLE_UPDATE", "CancelButton");
            game.WaitForText(DownloadNotice);
        });

    /// <summary>A banner whose picture is missing is no taller than a box for text, with its buttons in its foot.</summary>
    private static void AssertFitsItsText(UIPopup banner)
    {
        // The parts are all measured in the message box's own space, where y grows upwards.
        var box = banner.messageBox;
        Bounds Of(Transform part) => WidgetBounds.Relative(box.Transform, part);
        var (frame, inner, text) = (
            Of(box.spriteFrame.Transform),
            Of(box.spriteInnerFrame.Transform),
            Of(box.content.Transform)
        );
        // After the frame's height comes the text's place: the inner frame holds the text when the
        // smaller of their low corners and the larger of their high corners are both the inner
        // frame's own.
        Assert.True(frame.Size.Y <= MessageBox.BaseHeight, $"a frame of {frame.Size} for one line");
        Assert.True(
            Vector2.Min(text.Min.XY(), inner.Min.XY()) == inner.Min.XY()
                && Vector2.Max(text.Max.XY(), inner.Max.XY()) == inner.Max.XY(),
            $"text {text} outside {inner}"
        );
        Assert.True(Math.Abs(text.Center.Y - inner.Center.Y) < 1, $"text {text} off the middle of {inner}");
        foreach (var button in (EventListener[])[banner.submitButton, banner.cancelButton])
        {
            // With a frame from -150 up and an inner frame from -60 up, a button from -130 to -80
            // passes, and one reaching -50 would cut into the inner frame.
            var place = Of(button.Transform);
            Assert.True(
                place.Min.Y > frame.Min.Y && place.Max.Y < inner.Min.Y,
                $"button {place} off the foot of {frame}"
            );
        }
    }

    /// <summary>
    /// In the first case 1.0.0 lies under the demanded 1.1.0, so the client must update. In the
    /// others the bare number 1 and the part x cannot be read as versions, and the start ends at
    /// its retry control.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "cur_version": "1.2.0", "acc_min_version": "1.1.0", "market": "file:///bin/sh" }""",
        "CLIENT_VERSION_NEED_UPDATE",
        "SubmitButton"
    )]
    [InlineData("""{ "cur_version": 1, "acc_min_version": "1.0.0" }""", "CLIENT_VERSION_INVALID", "LoginTouch")]
    [InlineData("""{ "cur_version": "1.0.x", "acc_min_version": "1.0.0" }""", "CLIENT_VERSION_INVALID", "LoginTouch")]
    public void AnOutdatedOrUncheckableClientGoesNoFurther(string version, string box, string control) =>
        Journey.Run(
            (version, box, control),
            (game, given) =>
            {
                Host(game, given.version);
                game.LaunchAsGuest();
                game.Answer(given.box);
                // Answering the box must not let the start slip through: two seconds later the
                // control is still there to tap and no download has been offered.
                game.Wait(2);

                Assert.True(game.CanTap(given.control));
                Assert.False(game.Shows(DownloadNotice));
            }
        );

    [Fact]
    public void TheConnectInfoMovesThisVersionAndADamagedDownloadIsRefused() =>
        Journey.Run(game =>
        {
            var host = Host(game, Current);
            // Written after Host has published notes, so the bytes are no longer the published
            // ones; Current asks for the checksum, and the failure must name the bundle.
            File.WriteAllBytes(host.PathOf("notes"), BundleHost.Bundle("tampered with"));
            // The file's name spells the version with underscores, the key inside with dots. The
            // server's address is taken over, while a number in place of the bundle address must
            // not keep the start from reaching the download.
            File.WriteAllText(
                host.PathOf("connectinfo_1_0_0.txt"),
                """{ "1.0.0": { "serverUrl": "http://127.0.0.1:1/moved/", "assetBundleUrl": 7 } }"""
            );
            game.LaunchAsGuest();
            game.Tap("SubmitButton");

            game.WaitForText($"{Localization.Localize("PATCH_DOWNLOAD_FAILED")}\nnotes");
            Assert.Equal("http://127.0.0.1:1/moved/", NetworkManager.instance.ServerAddress);
        });

    [Fact]
    public void TheTermsLinksLeadToPages() =>
        Journey.Run(game =>
        {
            game.Open(SceneNames.Init);
            foreach (var page in (string[])["terms", "privacy"])
            {
                using var download = HttpTransfer.Get($"{LaunchEnv.profile.webUrl}/api/mobile/global/{page}");
                game.WaitUntil(() => download.IsDone);
                Assert.Contains("<h1", download.Text);
            }
        });

    /// <summary>
    /// Writes the banner file only when a banner is given, so the other journeys meet none. The
    /// host is returned so that a journey can add or overwrite files later.
    /// </summary>
    private static BundleHost Host(Journey game, string version, string? banner = null)
    {
        var host = new BundleHost(game);
        host.Publish("notes", 1);
        File.WriteAllText(host.PathOf("version.txt"), version);
        if (banner is not null)
            File.WriteAllText(host.PathOf("inspectionBanner.txt"), banner);
        return host;
    }
}
