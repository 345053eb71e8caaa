/*
 * Assembles the board screen from three layers: the track area at the back, the tray panel with
 * its tabs and cells, and a floating layer for the bin, the held cars and the finger. A
 * SlotManager on the whole view receives these parts and fills the grid from the cell template.
 * Tab clicks and bin events go to that manager, but a drop on the track goes to the rare list's
 * handler.
 */
namespace Tallowspire.Content.Scenes.Board;

/// <summary>The merge board and the rare list on their tray, with all that a held car can be dropped on.</summary>
public static class BoardView
{
    /// <summary>Where the tray ends and the view of the track begins, from the bottom of the screen.</summary>
    public const float TrayTop = 598;

    private const float TrackTop = 1190;
    private const float CellsBottom = 194;
    /// <summary>
    /// Three rows: 3 * 126 + 2 * 6 = 390. Standing on CellsBottom, the cells end at 584, which
    /// leaves 14 below the tray's edge at 598.
    /// </summary>
    private const float CellsHeight = 3 * BoardCell.Height + 2 * CellGap;
    /// <summary>
    /// Five columns and four gaps: 5 * 132 + 4 * 6 = 684.
    /// </summary>
    private const float CellsWidth = Columns * BoardCell.Width + (Columns - 1) * CellGap;
    private const float CellGap = 6;
    private const int Columns = 5;

    /// <summary>The tray reaches beyond the screen, so that only its upper edge shows.</summary>
    private const float Overhang = 40;

    /// <param name="rareAlarm">The mark on the rare tab.</param>
    public static Widget Build(out Widget rareAlarm)
    {
        var rareList = RareList.Build(out var rareCars);
        // The backing is 638 high and sunk by 40, so its upper edge lies at 598, just where OnTray
        // sets the tabs.
        var panel = Kit.Layer(
            Kit.Backing(Skins.Tray).High(TrayTop + Overhang).Docked(Alignment.Bottom, 0, -Overhang).Across(-Overhang)
                .TakingHits(),
            Kit.Tab(Texts.Cars, out var boardTab, out var boardMark).OnTray(20).Named("CarsTab"),
            Kit.Tab(Texts.Rare, out var rareTab, out var rareMark).OnTray(216).Named("RareTab")
                .With(Kit.Alarm().As(out rareAlarm)),
            Kit.Box(
                    Kit.Grid(Columns, BoardCell.Width, BoardCell.Height).Wide(CellsWidth).Spaced(CellGap)
                        .As(out var cells),
                    rareList.Stretched().Inactive())
                .Sized(CellsWidth, CellsHeight).Docked(Alignment.Bottom, 0, CellsBottom));
        var floating = Kit.Layer(
            SellBin.Build(out var binEvents, out var binLit).As(out var bin),
            HeldCar(out var autoCar),
            HeldCar(out var heldCar).Named("HeldCar"),
            Finger(out var finger, out var hand));
        // The track area needs the held car's picture to decide when to light up, so the floating
        // layer has to be built before it, though it is drawn last.
        var view = Kit.Layer(
            TrackArea(heldCar, out var trackEvents, out var trackPoint), panel, floating.Sorted(Sorting.Floating));
        // The animator sits on the panel alone, so sliding leaves the track area and the floating
        // layer in place. The two arrays run in parallel: index 0 is the board and its mark, index
        // 1 the rare list and its mark.
        var board = view.Add(new SlotManager
        {
            m_Ani = panel.With(new SlotAnim()).Add(Sliding(panel)),
            CellTemplate = BoardCell.Build,
            tr_Parants = cells,
            obj_Slot_All = [cells, rareList],
            SlotButtonEnable = [boardMark, rareMark],
            obj_Trash = bin,
            obj_Enable_TrashIcon = binLit,
            imgAutoFinger = finger,
            imageFinger = hand,
            TrackAddPoint = trackPoint,
            img_Follow = heldCar,
            img_AutoFollow = autoCar,
        });
        boardTab.Clicked += board.Button_Noraml;
        rareTab.Clicked += board.Button_Rare;
        binEvents.Enter += board.Event_Trash_Enter;
        binEvents.Exit += board.Event_Trash_Exit;
        binEvents.Drop += board.Event_Trash_Drop;
        trackEvents.Drop += rareCars.Event_Drop;
        return view.With(rareCars).Named("Board");
    }

    private static Widget OnTray(this Widget tab, float left) => tab.Docked(Alignment.BottomLeft, left, TrayTop);

    /// <summary>The view of the track, which lights up while a car is held over it.</summary>
    private static Widget TrackArea(Image heldCar, out PointerEvents events, out Widget dropPoint)
    {
        var area = Kit.Box(
                Kit.Backing(Flares.Fade).Stretched().Turned(180).Tinted(Color.White.WithAlpha(0.4f)).FadingIn()
                    .Inactive().As(out var light),
                Kit.Box().At(0, -90).As(out dropPoint))
            .High(TrackTop - TrayTop).Docked(Alignment.Bottom, 0, TrayTop).Across()
            .TakingHits().With(new PointerEvents(), out events).Named("TrackArea");
        area.Tag = Tags.TrackSlot;
        // Entering lights the area only while the held car's picture is running, so an empty
        // pointer has no effect. Leaving puts the light out in any case, even if the car was let
        // go in between.
        events.Enter += () => light.SetActive(heldCar.IsRunning);
        events.Exit += () => light.SetActive(false);
        return area;
    }

    private static Widget HeldCar(out Image picture) => Kit.Icon(null, out picture).Sized(176, 132)
        .PoppingIn(from: 0.7f).With(new Sway()).Inactive();

    /// <summary>
    /// It is hidden by an alpha of 0 and stays active, unlike the held cars. The pivot puts the
    /// fingertip, not the picture's middle, on the point it is moved to.
    /// </summary>
    private static Widget Finger(out Group group, out Image hand) =>
        Kit.Box(Kit.Icon(Icons.Hand, out hand, 116).Pivoted(Icons.Fingertip))
            .With(new Group { Alpha = 0 }, out group).Named("Finger");

    /// <summary>
    /// Lowered is 194 - 598 = -404, so the tray's edge comes to rest at 194, where the cells' lower
    /// edge was, and only a strip stays in view. Up and down mirror each other; "Rest" has no track
    /// and leaves the panel where it is.
    /// </summary>
    private static Animator Sliding(Widget panel)
    {
        const float Seconds = 0.3f;
        const float Lowered = CellsBottom - TrayTop;
        return new Animator(
            new Clip("Rest"),
            new Clip(SlotManager.UpState, Seconds).Y(panel, (0, Lowered), (Seconds, 0, Ease.OutCubic)),
            new Clip(SlotManager.DownState, Seconds).Y(panel, (0, 0), (Seconds, Lowered, Ease.OutCubic)));
    }
}
