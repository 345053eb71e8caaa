namespace Zelv;

/// <summary>A window with a title, a text and one or two buttons, whose action runs once it has closed.</summary>
public class UIMessageBox : UIWindow
{
    private Action? m_okCallback;
    private Action? m_cancelCallback;

    /// <summary>Which buttons show.</summary>
    public enum eType
    {
        OkCenter,
        OkCancel,
    }

    public required SceneObject m_bg { get; init; }

    public SceneObject? m_okCenter { get; init; }

    public SceneObject? m_ok { get; init; }

    public SceneObject? m_cancel { get; init; }

    public Label? m_title { get; init; }

    public Label? m_body { get; init; }

    public eType type { get; private set; }

    /// <summary>Without a <see cref="UIMessageBoxCreateData"/>, the box is empty and has one button.</summary>
    public override void initialize(UIWindowCreateData createData)
    {
        base.initialize(createData);
        var data = createData as UIMessageBoxCreateData ?? new UIMessageBoxCreateData();
        (m_okCallback, m_cancelCallback) = (data.okCallback, data.cancelCallback);
        setType(data.type);
        setTitle(data.title);
        setBody(data.body);
        setStretchBg();
    }

    public void setType(eType type)
    {
        this.type = type;
        m_okCenter?.SetActive(type == eType.OkCenter);
        m_ok?.SetActive(type == eType.OkCancel);
        m_cancel?.SetActive(type == eType.OkCancel);
    }

    public void setTitle(string str) => m_title?.Text = str;

    public void setBody(string str) => m_body?.Text = str;

    public void setStretchBg() => CanvasHelper.setFullScreen(m_bg);

    public virtual void onOk() => AskToClose(m_okCallback);

    public virtual void onCancel() => AskToClose(m_cancelCallback);

    /// <summary>Labels the OK button that stands beside Cancel, not the centred one.</summary>
    public virtual void setOk(string str) => m_ok?.GetInChildren<Label>()?.Text = str;

    public virtual void setCancel(string str) => m_cancel?.GetInChildren<Label>()?.Text = str;
}
