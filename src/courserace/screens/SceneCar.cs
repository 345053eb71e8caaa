namespace Tallowspire.CourseRace.Screens;

/// <summary>The garage's answer to a car the server confirmed.</summary>
public sealed partial class SceneCar : SPController
{
    /// <summary>The car the garage shows.</summary>
    public int m_SelectCarId { get; set; }

    /// <summary>The server confirmed a car: the garage finishes its purchase.</summary>
    public void BuyResult() => StartRoutine(BuyComplete(m_SelectCarId));

    /// <summary>Shows the car as owned.</summary>
    public IEnumerator<Wait> BuyComplete(int carid)
    {
        m_SelectCarId = carid;
        OnRefresh();
        yield break;
    }
}
