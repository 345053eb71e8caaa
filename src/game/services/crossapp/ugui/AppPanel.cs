namespace CrossApp.UGUI;

/// <summary>Shows the featured app and a row for each of the others.</summary>
public abstract class AppPanel : Component
{
    private Action? mainClick;

    public Action<Log, string>? onLog { get; set; }

    public required SceneObject mainRoot { get; init; }

    public required Button mainBtn { get; init; }

    public required Image mainIcon { get; init; }

    public required Label mainTitle { get; init; }

    public required Label mainDesc { get; init; }

    public required SceneObject normalRoot { get; init; }

    public required SceneObject listParent { get; init; }

    public required Func<UINormalData> appDataPrefab { get; init; }

    public required SceneObject noNetwork { get; init; }

    private static CrossAppManager Manager => CrossAppManager.instance;

    public void RequestAppData()
    {
        mainRoot.SetActive(false);
        normalRoot.SetActive(false);
        noNetwork.SetActive(false);
        mainIcon.Color = Color.Black;
        Manager.RequestAppData(received =>
        {
            if (received && Manager.appData is { } list)
            {
                ShowMain(list.mainData);
                ShowRows(list.normalDatas);
            }

            noNetwork.SetActive(!received);
            onLog?.Invoke(Log.Request, received ? "success" : "fail");
        });
    }

    public void OnMainClick(string packageName)
    {
        if (packageName == App.Identifier)
        {
            CrossAppManager.StartStore(packageName);
            return;
        }

        Manager.StartApp(packageName, out var launched);
        onLog?.Invoke(launched ? Log.ClickMI : Log.ClickMG, packageName);
    }

    public void OnNormalClick(string packageName)
    {
        Manager.StartApp(packageName, out var launched);
        FireBaseManager.instance.StartLog("Moregame", "Click", packageName);
        onLog?.Invoke(launched ? Log.ClickNI : Log.ClickNG, packageName);
    }

    public void DestroyAppData()
    {
        foreach (var row in listParent.Children)
        {
            row.Destroy();
        }
    }

    private static void FetchIcon(AppEntry app, Image target, Action shown)
    {
        if (Manager.buildType == CrossAppManager.BuildType.Local)
        {
            CrossAppManager.RequestLocalImage(app.iconLocalFileName, Show);
        }
        else
        {
            Manager.RequestImage(app.icon, Show);
        }

        void Show(bool found, Texture? texture)
        {
            if (texture is not null && target.IsAlive)
            {
                target.Sprite = Sprite.FromTexture(app.package, texture);
                shown();
            }
        }
    }

    private void ShowMain(MainData app)
    {
        mainTitle.Text = app.title;
        mainDesc.Text = app.desc;
        mainBtn.Clicked -= mainClick;
        mainBtn.Clicked += mainClick = () => OnMainClick(app.package);
        mainRoot.SetActive(true);
        FetchIcon(app, mainIcon, () => mainIcon.Color = Color.White);
    }

    private void ShowRows(List<NormalData> apps)
    {
        normalRoot.SetActive(true);
        DestroyAppData();
        foreach (var app in apps.Where(app => app.package != App.Identifier))
        {
            var row = appDataPrefab();
            row.Owner.SetActive(false);
            row.Owner.SetParent(listParent);
            row.newUpdate.SetActive(app.newUpdate);
            row.installed.SetActive(app.installed);
            row.download.SetActive(!app.installed);
            row.title.Text = app.title;
            row.clickBtn.Clicked += () => OnNormalClick(app.package);
            FetchIcon(app, row.Icon, () => row.Owner.SetActive(true));
        }
    }
}
