/*
 * Builds a tab's rows of cars and shows one car's figures, model and ways to get it. A press on a
 * row goes through ClickSelect to UpdateInfo, which records the car in m_SelectCarId; the scroll
 * position and the purchase routines read that id. Ownership is asked of GameMain at each step and
 * not stored here. ClickGetFree and ClickInapp hide the buttons before starting GetFree and
 * BuyInapp, so these routines call UpdateInfo to bring the buttons back when the car was not
 * obtained.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The garage's list, its details of the shown car, and its claims and purchases.</summary>
public sealed partial class SceneCar
{
    /// <summary>Set on the shown model's materials while the car is not owned: it shows as a dark silhouette.</summary>
    public const string BlackKeyword = "_BLACK";

    /// <summary>
    /// Refills m_CurrentList along with the rows, so ActiveCarSlot and GetFree find slots of the
    /// tab last built and nothing for other cars. A row without a UICarSlot stays in the list but
    /// gets no entry.
    /// </summary>
    public IEnumerator<Wait> UpdateList(int tab)
    {
        foreach (var row in m_ListRoot.Children)
        {
            row.Destroy();
        }

        var main = GameMain.s_GameMain;
        var cars = CarsOf(tab, id => main?.IsHaveCar(id) ?? false);
        m_CurrentList.Clear();
        for (var n = 0; n < cars.Count; n++)
        {
            var row = m_SlotPrefab();
            row.SetParent(m_ListRoot);
            row.LocalScale = Vector3.One;
            if (row.GetInChildren<UICarSlot>(includeInactive: true) is not { } slot)
            {
                continue;
            }

            var id = cars[n].id;
            row.Name = "Car" + id.ToString(CultureInfo.InvariantCulture);
            // The offset starts again on each line: n = 3, 4 and 5 give 0, 25 and 50.
            slot.m_Root.AnchoredPosition = new Vector2(0, n % CarsPerLine * Stagger);
            slot.Load(id);
            m_CurrentList[id] = slot;
            slot.onSelectClick = () => ClickSelect(id);
            slot.onLockClick = () => ClickSelect(id);
        }

        // The scroll position is worked out from the content's height, which depends on the rows
        // just replaced, so it waits for the frame to end.
        yield return Wait.EndOfFrame;
        UpdateScrollPosition(tab);
    }

    /// <summary>
    /// Scrolls to the shown car's line when its group is the tab itself. Otherwise the list goes to
    /// its top, as for a car of group 11 under tab 1.
    /// </summary>
    public void UpdateScrollPosition(int tab)
    {
        if (m_ScrollRect is null)
        {
            return;
        }

        var shown = TableManager.Instance.GetCar(m_SelectCarId);
        if (shown is null || tab != shown.group)
        {
            m_ScrollRect.VerticalPosition = 1;
            return;
        }

        var index = TableManager.Instance.m_Car.Values.Where(car => car.group == tab && car.group != HiddenGroup)
            .OrderBy(static car => car.order).ToList().FindIndex(car => car.id == m_SelectCarId);
        var content = m_ScrollRect.Content;
        m_ScrollRect.VerticalPosition = ScrollPosition(
            index, content.Size.Y, m_ScrollRect.Viewport.Size.Y, content.LocalScale.Y);
    }

    /// <summary>
    /// An unknown id returns before anything changes, so the former car stays both shown and
    /// selected. Ownership is tested first: an owned car hides the unlock panel and the store
    /// button whatever its unlock kind.
    /// </summary>
    public void UpdateInfo(int id)
    {
        var car = TableManager.Instance.GetCar(id);
        var main = GameMain.s_GameMain;
        if (car is null)
        {
            return;
        }

        var owned = main?.IsHaveCar(id) ?? false;
        ShowFigures(car);
        ShowModel(car.carobject, owned);
        var showInapp = false;
        if (owned)
        {
            m_Unlock.SetActive(false);
        }
        else if (IsMission(car.unlock))
        {
            showInapp = ShowMission(car, main);
        }
        else if (car.unlock == "gold")
        {
            m_Unlock.SetActive(true);
            m_GoldBuy.SetActive(true);
            m_Mission.SetActive(false);
            // The button appears only once the value reaches the price; without a GameMain the
            // value counts as 0.
            m_UnlockButton.SetActive((main?.GetMissionValue(id, car.unlock_base) ?? 0) >= car.unlock_param);
            m_TextGoldPrice.Text = car.unlock_param.ToString(CultureInfo.InvariantCulture);
            showInapp = car.inapp != "";
        }
        else
        {
            m_Unlock.SetActive(false);
        }

        m_InappButton.SetActive(showInapp);
        if (showInapp)
        {
            // The game's own text stands in until the store is initialized and can give its
            // localized price.
            m_TextInappPrice.Text = StringUtil.GetIngameText(car.inapp) ?? "";
            if (main?.m_InAppPurchase is { IsInitialized: true } store)
            {
                m_TextInappPrice.Text = store.GetLocalizedPriceText(car.inapp);
            }
        }

        m_SelectCarId = id;
    }

    /// <summary>
    /// The range array holds a low and a high end per stat, in the order of the stats: weight, at i
    /// = 3, reads entries 6 and 7. The shortest of the three lists ends the loop. A stat of 150
    /// between 100 and 200 shows as ": 5".
    /// </summary>
    private void ShowFigures(GameData.Car car)
    {
        var r = TableManager.Const.CarDescValueRange;
        int[] stats = [car.speed, car.accel, car.brake, car.weight];
        for (var i = 0; i < m_DescValue.Count && i < stats.Length && (2 * i) + 1 < r.Length; i++)
        {
            m_DescValue[i].Text = ": " + DescValue(stats[i], r[2 * i], r[(2 * i) + 1]).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Finds the model by name and turns the others off. The keyword is written both ways, so a car
    /// bought since it was last shown loses its silhouette.
    /// </summary>
    private void ShowModel(string carobject, bool owned)
    {
        foreach (var model in m_CarList)
        {
            if (model is null)
            {
                continue;
            }

            var shown = model.Name == carobject;
            model.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                foreach (var material in renderer.Materials)
                {
                    material.SetKeyword(BlackKeyword, !owned);
                }
            }
        }
    }

    /// <summary>Shows the mission panel; true when the car can also be bought in the store.</summary>
    private bool ShowMission(GameData.Car car, GameMain? main)
    {
        m_Unlock.SetActive(true);
        m_Mission.SetActive(true);
        m_GoldBuy.SetActive(false);
        var value = main?.GetMissionValue(car.id, car.unlock_base) ?? 0;
        var condition = main?.GetUnlockCondition(car.unlock, car.unlock_param, car.unlock_base) ?? "";
        var done = value >= car.unlock_param;
        m_MissionIng.SetActive(!done);
        m_MissionComplete.SetActive(done);
        m_UnlockButton.SetActive(done);
        if (done)
        {
            m_TextMissionCompleteCondition.Text = condition;
            return false;
        }

        // At 5 of 10 the gauge fills to 0.132 + 0.868 * 0.5 = 0.566.
        m_MissionGauge.FillAmount = GaugeFill(value, car.unlock_param);
        m_TextMissionCondition.Text = condition;
        return car.inapp != "";
    }

    private IEnumerator<Wait> GetFree()
    {
        // The id is taken before the waits, during which the player may select another car.
        var id = m_SelectCarId;
        if (GameMain.s_GameMain is not { } main)
        {
            yield break;
        }

        if (main.IsOffline)
        {
            yield return Wait.For(main.Login());
        }

        if (!main.IsOffline)
        {
            yield return Wait.For(main.BuyMissionCar(id));
        }

        // The row was shown as owned before the server answered: without the car it shows as it is again.
        if (!main.IsHaveCar(id))
        {
            // The tab may have been rebuilt during the waits, so the row can be missing or already
            // destroyed.
            if (m_CurrentList.TryGetValue(id, out var slot) && slot.IsAlive)
            {
                slot.Load(id);
            }

            UpdateInfo(id);
        }
    }

    /// <summary>
    /// GameMain runs this routine, so it can outlast the garage. It restores the buttons only if
    /// the same car is still selected; otherwise it would pull the player back from the car chosen
    /// since.
    /// </summary>
    private IEnumerator<Wait> BuyInapp()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            yield break;
        }

        var carid = m_SelectCarId;
        if (main.IsOffline)
        {
            yield return Wait.For(main.Login());
        }

        if (main.IsOffline)
        {
            SPManager.Instance?.Open(nameof(PopupConfirm),
                new PopupConfirmData(0, StringUtil.GetIngameText("offline_buy_fail") ?? ""), "");
        }
        else
        {
            yield return Wait.For(BuyInApp(carid));
        }

        // The press hid the car's buttons: a car that was not sold shows as it is again, still for sale.
        if (!main.IsHaveCar(carid) && m_SelectCarId == carid)
        {
            UpdateInfo(carid);
        }
    }

    /// <summary>
    /// Differs from BuyInapp only in the case of one letter: this is the inner step, and it relies
    /// on that caller having checked GameMain. The fade in runs whether or not the car was
    /// obtained.
    /// </summary>
    private IEnumerator<Wait> BuyInApp(int carid)
    {
        var main = GameMain.s_GameMain!;
        var car = TableManager.Instance.GetCar(carid);
        yield return Wait.For(main.FadeOut(0.5f));
        yield return Wait.For(main.OnPurcharRequest(carid));

        // A car that the request sold for gold is not paid for again, nor met with the store's refusal.
        if (!main.IsHaveCar(carid))
        {
            yield return Wait.For(main.BuyProductId(car?.inapp ?? ""));
        }

        if (main.IsHaveCar(carid))
        {
            ClickSelect(carid);
        }

        yield return Wait.For(main.FadeIn(false));
    }

    private IEnumerator<Wait> BuyComplete(int carid)
    {
        // Turning the effect off first makes it start again even if it is still active from an
        // earlier purchase.
        m_Fx?.SetActive(false);
        m_Fx?.SetActive(true);
        yield return Wait.Seconds(0.75f);
        yield return Wait.Seconds(0.25f);
        // Whichever car is shown when the reply arrives is raced with only when the player owns it.
        if (GameMain.s_GameMain is { } main && main.IsHaveCar(carid))
        {
            main.SelectCarId = carid;
        }

        UpdateInfo(carid);
        UpdateCollectCount();
        yield return Wait.Seconds(0.25f);
    }
}
