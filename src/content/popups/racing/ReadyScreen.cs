/*
 * Plays a timed opening over two pages stacked in one layer, and ends at the choice of car. Build
 * creates both pages, Wire gives the parts that show data to the popup, and Opening makes the clip
 * that moves the pages. The popup is wired before the clip is built, since the clip's events call
 * it.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The ready screen: the two drivers meet over the track, and then give way to the choice of car.</summary>
public static class ReadyScreen
{
    // Seconds into the opening.
    private const float DriversMeet = 0.35f;
    /// <summary>
    /// The sign falls for 0.2 seconds before this and settles for 0.2 after, so it is in motion
    /// from 0.5 to 0.9.
    /// </summary>
    private const float VersusLands = 0.7f;
    private const float MapLands = 1.2f;
    private const float PageTurns = 2.8f;
    /// <summary>
    /// Also the length of the clip, so a key timed later would lie beyond its end.
    /// </summary>
    private const float PageTurned = 3.15f;

    public static RacingLeaydyPopup Build()
    {
        var (versus, choice) = (new VersusPage(), new CarChoicePage());
        var screen = Kit.Layer(versus.Widget, choice.Widget).TakingHits().AsPopup("Ready");
        var popup = screen.Add(Wire(versus, choice));
        screen.Add(new Animator(Opening(versus, choice.Widget, popup)));
        choice.Previous.Clicked += popup.Button_Left;
        choice.Next.Clicked += popup.Button_Right;
        choice.Start.Clicked += popup.Button_Racing;
        return popup;
    }

    /// <summary>
    /// Both pages show the track, so its picture, name and kind go to two sets of fields, one for
    /// each page.
    /// </summary>
    private static RacingLeaydyPopup Wire(VersusPage versus, CarChoicePage choice) => new()
    {
        obj_Page1 = versus.Widget,
        imagePlayer = versus.Player.Picture,
        textPlayer = versus.Player.Name,
        imageEnermy = versus.Rival.Picture,
        textEnermy = versus.Rival.Name,
        imgMap = versus.Track.Picture,
        textMapName = versus.Track.Name,
        imgMapType = versus.Track.Kind,
        imgTrack = versus.Outline,
        textLap = versus.Laps,
        obj_Page2 = choice.Widget,
        img_map = choice.Track.Picture,
        text_map_name = choice.Track.Name,
        img_map_Type = choice.Track.Kind,
        text_CoutDown = choice.Seconds,
        obj_Left = choice.Previous.Owner,
        obj_Right = choice.Next.Owner,
        img_Car = choice.Car,
        img_Car_Star = choice.Stars,
        img_Car_Type = choice.Kind,
        text_CarName = choice.Name,
        textFuel = choice.Nitros,
        img_Speed_Fill = choice.Speed.Fill,
        text_Speed = choice.Speed.Value,
        img_Accel_Fill = choice.Accel.Fill,
        text_Accel = choice.Accel.Value,
        img_Corner_Fill = choice.Corner.Fill,
        text_Corner = choice.Corner.Value,
        img_Boost_Fill = choice.Boost.Fill,
        text_Boost = choice.Boost.Value,
        img_Weight_Fill = choice.Weight.Fill,
        text_Weight = choice.Weight.Value,
    };

    /// <summary>
    /// The end positions come from VersusPage, so the clip leaves drivers and map where the page
    /// laid them out. Both pages move one screen width over the same 0.35 seconds, so the second
    /// follows the first's edge. The last event tells the popup that the pages have turned.
    /// </summary>
    private static Clip Opening(VersusPage versus, Widget choice, RacingLeaydyPopup popup)
    {
        const float Fall = 0.2f;
        return new Clip("Open", PageTurned)
            .X(versus.Player.Widget, (0, -Screen.Width), (DriversMeet, -VersusPage.DriverX, Ease.OutBack))
            .X(versus.Rival.Widget, (0, Screen.Width), (DriversMeet, VersusPage.DriverX, Ease.OutBack))
            .Show(versus.Sign, VersusLands - Fall)
            .Scale(versus.Sign, (VersusLands - Fall, 4), (VersusLands, 0.85f), (VersusLands + Fall, 1, Ease.OutBack))
            .Show(versus.Clash, VersusLands)
            .Y(versus.Map, (MapLands - 2 * Fall, -Screen.Height), (MapLands, VersusPage.MapY, Ease.OutBack))
            .X(versus.Widget, (PageTurns, 0), (PageTurned, -Screen.Width))
            .Show(versus.Widget, until: PageTurned)
            .X(choice, (PageTurns, Screen.Width), (PageTurned, 0))
            .Show(choice, PageTurns)
            .Event(0, Sound(SOUNDLIST.SF_Profile_Move))
            .Event(VersusLands, Sound(SOUNDLIST.SF_VS_Down))
            .Event(MapLands - Fall, Sound(SOUNDLIST.SF_Map_Down))
            .Event(PageTurns, Sound(SOUNDLIST.SF_Profile_Move))
            .Event(PageTurned, popup.SetisCountAniEvent);

        // Returns a delegate, so the sound plays at the event and not while the clip is built. The
        // enum member's name is the string passed on, so renaming a member changes what the popup
        // receives.
        Action Sound(SOUNDLIST sound) => () => popup.PlaySoundEventAni($"{sound}");
    }
}
