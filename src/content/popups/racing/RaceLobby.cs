/*
 * Lays out the popup before a race and hands the widgets that change to a RacingLobbyPopup, which
 * holds the behaviour behind the buttons. Build calls the small builders below; they return a
 * widget for the layout and pass the labels, pictures and buttons inside it through out
 * parameters, so the popup can be filled once the dialog stands. NitroCard does the same through
 * properties. Clicks are wired last, because the handlers are methods of the popup.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The popup before a race: the driver's record, a nitro to buy, boxes for wins, and the search.</summary>
public static class RaceLobby
{
    /// <summary>
    /// Shared by the column of cards and the search cover, so that the cover hides just the cards.
    /// They take 284 + 224 + 132 = 640 of it, which leaves 32 for the spaces between; a taller card
    /// needs a taller stage.
    /// </summary>
    private const float StageHeight = 672;
    /// <summary>
    /// Three figures and two gaps of 10 make 548, which must fit the width of the driver's
    /// showcase.
    /// </summary>
    private const float FigureWidth = 176;

    public static RacingLobbyPopup Build()
    {
        var nitro = new NitroCard();
        // The search cover is built along with the rest but starts inactive; the popup gets it as
        // obj_FineButton, and its clock label as text_Find_Time.
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.Race, Tone.Alert), out var close,
            Kit.Column(
                Kit.Column(
                    Driver(out var picture, out var name).With(Kit.Row(
                        Figure(Icons.Trophy, Texts.RacesWon, out var wins),
                        Figure(Icons.Flag, Texts.RacesLost, out var losses),
                        Figure(Icons.Medal, Texts.ShareWon, out var winRate))
                        .Spaced(10).Docked(Alignment.Bottom, 0, 18)),
                    nitro.Widget,
                    Tokens(out var tokens, out var claim)).High(StageHeight),
                Kit.Button(Icons.Search, Texts.FindRival, Tone.Go, out var search).Wide(Kit.ContentWidth).Shining()
                    .Named("Search"),
                Search(out var searchTime, out var cancel).As(out var searching)),
            Kit.Button(Icons.Left, Texts.BackToLobby, Tone.Info, out var leave).Sized(Kit.ContentWidth, 84)
                .Named("Leave"));

        // After a race the backdrop lies behind the dialog, and is not to be dimmed.
        var dimmer = Kit.Fill(Palette.Backdrop).FadingIn();
        // The dialog is tinted clear and the dimmer laid under it as a widget of its own, which
        // lets the popup get hold of it as Rayer.
        var popup = Kit.Layer(dimmer, dialog.Tinted(Color.Clear)).AsPopup("RaceLobby").Add(new RacingLobbyPopup
        {
            imgPlayer = picture,
            textNickName = name,
            textWin = wins,
            textLose = losses,
            textWinRate = winRate,
            textWinTokenNum = tokens,
            objEnable = claim.Owner,
            text_CahsNum = nitro.Offer.Price,
            obj_Empty = nitro.Offer.Row,
            obj_Charge = nitro.Loaded,
            obj_ButtonTuto = nitro.Free.Owner,
            objAdLoading = nitro.Offer.AdLoading,
            objAdOK = nitro.Offer.AdReady,
            obj_FineButton = searching,
            text_Find_Time = searchTime,
            ButtonClose = close.Owner,
            ButtonGotoLobby = leave.Owner,
            Rayer = dimmer,
        });
        nitro.Offer.Bind(popup.Button_Charge_Cash, popup.Button_Charge_Ad);
        nitro.Free.Clicked += popup.ClickTutoCharge;
        claim.Clicked += popup.ClickReward;
        // Search and cancel call the same method, so the popup is not told which of the two was
        // pressed.
        search.Clicked += popup.Button_Click;
        cancel.Clicked += popup.Button_Click;
        leave.Clicked += popup.GotoLobby;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    private static Widget Driver(out Image picture, out Label name) => Kit.Showcase(Tone.Alert,
        Kit.Portrait(out picture, 132).Docked(Alignment.TopLeft, 20, 20),
        Kit.Label(out name, TextStyle.Title).Wide(270).Aligned(Alignment.Left).Docked(Alignment.TopLeft, 170, 56),
        Kit.Icon(Icons.RaceFlag, 116).At(Alignment.TopRight, -78, -86).Wiggling(3)).High(284);

    private static Widget Figure(Sprite icon, TextId name, out Label figure) => Kit.Card(
        Kit.Amount(icon, out figure, TextStyle.Heading.At(30)).Wide(FigureWidth - 20).At(0, 19),
        Kit.Label(name, TextStyle.Note.At(20)).Wide(FigureWidth - 20).At(0, -22)).Sized(FigureWidth, 102);

    /// <summary>
    /// The claim button shares a box with a disabled twin. The popup gets claim alone, as
    /// objEnable; while that is inactive, the twin shows in its place and the card keeps its shape.
    /// </summary>
    private static Widget Tokens(out Label count, out Button claim) => Kit.Card(Tone.Rare,
        Kit.Icon(Icons.WinToken, 92).At(Alignment.Left, 64, 4)
            .With(Kit.Badge(Tone.Alert, out count).Sized(48).At(Alignment.BottomRight, -8, 12)),
        Kit.Label(Texts.TokenOffer, TextStyle.Small.At(24)).Sized(226, 100).Aligned(Alignment.Left)
            .Docked(Alignment.Left, 130, 2),
        Kit.Box(
            ClaimButton(Tone.Disabled, out var spent),
            ClaimButton(Tone.Go, out claim).With(Kit.Alarm()).Named("Claim")).At(Alignment.Right, -118, 2))
        .Sized(Kit.ContentWidth, 132).With(new ButtonLock { Button = spent });

    /// <summary>
    /// Both looks come from here, so that size and contents match and one can cover the other.
    /// </summary>
    private static Widget ClaimButton(Tone tone, out Button button) =>
        Kit.Button(tone, out button, Kit.Icon(Icons.Gift, 46), Kit.Label(Texts.Claim, TextStyle.Strong.At(28)))
            .Sized(204, 84);

    /// <summary>Covers the offers, so that no shop or ad is open when the rival turns up.</summary>
    private static Widget Search(out Label time, out Button cancel) => Kit.Layer(
        Kit.Showcase(Tone.Info,
            Radar().At(0, 90),
            Kit.Label(Texts.Searching, TextStyle.Strong.At(36)).Wide(540).At(0, -180),
            Kit.Counter(Icons.Clock, out time).Scaled(1.3f).At(0, -262))
            .High(StageHeight).Docked(Alignment.Top).TakingHits(),
        Kit.Button(Icons.Cross, Texts.Cancel, Tone.Alert, out cancel).Wide(Kit.ContentWidth).Docked(Alignment.Bottom)
            .Named("Cancel")).Loose().FadingIn().Inactive().Named("Searching");

    /// <summary>Faces that flick past under a circling magnifier.</summary>
    private static Widget Radar()
    {
        const int Faces = 8;
        const float FaceSeconds = 0.2f;
        // One round is 8 * 0.2 = 1.6 seconds. The clip, the faces and the magnifier's circle share
        // this length, so they start again together.
        const float Round = Faces * FaceSeconds;
        var radar = Kit.Box(
            Kit.Icon(Flares.Ring, out var wave, 470),
            Kit.Portrait(out var face, 230),
            Kit.Icon(Icons.Search, 150).As(out var glass));
        // The ring fades to nothing as it grows, so its jump back to the start goes unseen. The
        // magnifier circles (96, -90) at radius 26: at 0 seconds it is at (122, -90), at 0.4 at
        // (96, -64), and at 1.6 back where it began.
        var search = new Clip("Search", Round)
            .Scale(wave.Owner, (0, 0.4f), (Round, 1, Ease.OutQuad))
            .Track(alpha => wave.Color = Color.White.WithAlpha(alpha), (0, 1), (Round, 0))
            .Each(seconds => glass.At(
                96 + 26 * MathF.Cos(seconds / Round * MathF.Tau), -90 + 26 * MathF.Sin(seconds / Round * MathF.Tau)));
        foreach (var rival in Enumerable.Range(1, Faces))
        {
            // Rival 1 comes at 0 seconds and rival 8 at 1.4, which leaves the last face its full
            // 0.2 before the loop. Each pass of foreach has its own rival variable, so each
            // delegate keeps its own number.
            search.Event((rival - 1) * FaceSeconds, () => face.Sprite = Portraits.Rival(rival));
        }

        return radar.With(new Animator(search.Looping()));
    }

    /// <summary>The nitro for the next race, with one of three looks at its foot.</summary>
    private sealed class NitroCard
    {
        private const float FootWidth = Kit.ContentWidth - 2 * Kit.Gap;
        private const float FootHeight = 88;

        public NitroCard()
        {
            // Offer's initialiser runs before this constructor, so its buttons are there to be
            // sized. Two buttons and the gap between them fill the foot's width.
            foreach (var button in new[] { Offer.Pay, Offer.Watch })
            {
                button.Widget.Sized((FootWidth - Kit.Gap) / 2, FootHeight);
            }

            Loaded = Kit.Card(Tone.Gold,
                Kit.Line(Kit.Icon(Icons.Check), Kit.Label(Texts.NitroLoaded)).Stretched(16, 0, 16, 4),
                Kit.Sparks(Palette.Gold, 160)).Sized(FootWidth, FootHeight).PoppingIn(from: 0.8f).Named("Loaded");
            // The offers, the loaded card and the free button share one box at the foot. The card
            // does not choose between them; the popup gets all three, as obj_Empty, obj_Charge and
            // obj_ButtonTuto. The offset adds half the foot's height to the gap, which keeps the
            // foot clear of the bottom edge.
            Widget = Kit.Box(
                Kit.Icon(Icons.Lightning, 92).At(Alignment.TopLeft, 64, -60).Pulsing(),
                Kit.Label(Texts.Nitro, TextStyle.Heading).Wide(430).Aligned(Alignment.Left)
                    .Docked(Alignment.TopLeft, 130, 14),
                Kit.Label(Texts.NitroOffer, TextStyle.Note).Sized(436, 52).Aligned(Alignment.TopLeft)
                    .Docked(Alignment.TopLeft, 130, 60),
                Kit.Box(
                    Offer.Row,
                    Loaded,
                    Kit.Button(Icons.Lightning, Texts.Free, Tone.Go, out var free).Sized(FootWidth, FootHeight)
                        .Shining().Named("Free")).At(Alignment.Bottom, 0, Kit.Gap + FootHeight / 2))
                .On(Skins.Inset).Sized(Kit.ContentWidth, 224).Named("Nitro");
            // An out argument cannot be a property, so the button passes through a local.
            Free = free;
        }

        public Widget Widget { get; }

        public OfferButtons Offer { get; } = OfferButtons.Build();

        public Widget Loaded { get; }

        /// <summary>The tutorial's gift.</summary>
        public Button Free { get; }
    }
}
