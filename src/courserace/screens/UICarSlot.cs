using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A car of the garage's list: owned or locked, marked when raced with or shown, dotted when claimable.</summary>
public sealed class UICarSlot : Component
{
    public int m_Id { get; private set; } = -1;

    /// <summary>Ownership when last loaded; a change reloads the row.</summary>
    public bool m_IsHave { get; private set; }

    public required SceneObject m_Normal { get; init; }

    public required SceneObject m_Lock { get; init; }

    /// <summary>The car raced with.</summary>
    public required SceneObject m_SelectMark { get; init; }

    /// <summary>The car shown in the garage.</summary>
    public required SceneObject m_SlectFrame { get; init; }

    /// <summary>The car's mission is done and it waits to be claimed.</summary>
    public required SceneObject m_Dot { get; init; }

    /// <summary>The row's placed part.</summary>
    public required Widget m_Root { get; init; }

    public required Image m_Icon { get; init; }

    public required Image m_LockIcon { get; init; }

    public Label? m_TextDebug { get; init; }

    /// <summary>Gives a picture name its picture.</summary>
    public Func<string, Sprite?>? m_FindIcon { get; init; }

    public Action? onSelectClick { get; set; }

    public Action? onLockClick { get; set; }

    public void Load(int id)
    {
        m_Id = id;
        m_IsHave = GameMain.s_GameMain?.IsHaveCar(id) ?? false;
        Load(id, m_IsHave);
        Refresh();
    }

    public void Load(int id, bool have)
    {
        m_Lock.SetActive(!have);
        m_Normal.SetActive(have);
        var car = TableManager.Instance.GetCar(id);
        var icon = car is null ? null : m_FindIcon?.Invoke(car.shopicon);
        m_Icon.Sprite = icon;
        m_LockIcon.Sprite = icon;
        m_TextDebug?.Text = "Group=" + car?.group;
    }

    public void ClickSelect() => onSelectClick?.Invoke();

    public void ClickLock() => onLockClick?.Invoke();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (m_Id < 0)
        {
            return;
        }

        var main = GameMain.s_GameMain;
        m_SelectMark.SetActive(m_Id == main?.m_SelectCarId);
        m_SlectFrame.SetActive(m_Id == (main?.m_SceneCar?.m_SelectCarId ?? -1));
        var car = TableManager.Instance.GetCar(m_Id);
        var have = main?.IsHaveCar(m_Id) ?? false;
        m_Dot.SetActive(car is not null && !have && car.unlock is not ("free" or "gold")
            && (main?.GetMissionValue(m_Id, car.unlock_base) ?? 0) >= car.unlock_param);
        if (have != m_IsHave)
        {
            Load(m_Id);
        }
    }
}
