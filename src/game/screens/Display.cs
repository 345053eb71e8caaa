namespace Tallowspire.Game.Screens;

/// <summary>The ways of showing things that the screens share.</summary>
internal static class Display
{
    public static void SetActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var item in objects)
        {
            item.SetActive(active);
        }
    }

    public static void SwitchTab(SceneObject[] shown, SceneObject[] hidden)
    {
        shown.SetActive(true);
        hidden.SetActive(false);
    }

    /// <summary>Builds a row from a template, as the last child of a list.</summary>
    public static T AddRow<T>(this SceneObject list, Func<T> template)
        where T : Component
    {
        var row = template();
        row.Owner.SetParent(list);
        return row;
    }

    public static void ShowIcon(this Image image, string name) => image.Sprite = HelpManager.instance.Get_Sprite(name);

    public static void ShowCar(this Image image, CarRow car) =>
        image.Sprite = HelpManager.instance.Get_Car_Sprite(car.Icon_Name);

    public static void ShowStars(this Image image, int stars) => image.ShowIcon($"Star_{stars}");

    public static void ShowTrackKind(this Image image, MAP_TYPE kind) => image.ShowIcon($"Type_{kind}");

    public static void ShowProgress(Label text, Image gauge, int reached, int goal)
    {
        text.Text = $"{reached}/{goal}";
        gauge.FillAmount = (float)reached / goal;
    }

    public static void ShowStat(Label text, Image gauge, int value)
    {
        text.Text = $"{value}";
        gauge.FillAmount = StatShare(value);
    }

    /// <summary>How much of its gauge a car's stat fills.</summary>
    public static float StatShare(int value) => (float)value / GameTables.Settings.Status_Max;

    /// <summary>Writes how many parts of each kind the player holds.</summary>
    public static void ShowParts(Label[] counters)
    {
        foreach (var (kind, counter) in counters.Index())
        {
            counter.Text = $"{UserData.instance.Factory.GetParts(kind)}";
        }
    }

    public static string IncomeOf(CarRow car) => $"{car.GetStepGoldUI()}/sec";

    /// <summary>With hours that go on past a day.</summary>
    public static string Duration(TimeSpan span) => $"{(int)span.TotalHours}:{span.Minutes:D2}:{span.Seconds:D2}";

    public static string MinutesAndSeconds(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>Hides the top bar and silences the track behind a popup that celebrates something.</summary>
    public static void SetSpotlight(bool isOn)
    {
        SoundManager.instance.SetEfAudioMuteEnable(isOn);
        UIManager.instance.SetTopUIEnable(!isOn);
    }
}
