namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>The buy button of a car in the open dealer's list.</summary>
    public Widget DealerButton(int carId) => FindAll("CarDealer/Buy").ElementAt(carId - 1);

    /// <summary>Presses the button of a row of the shop table in the open shop.</summary>
    public void PressOffer(int id) => Click(WheelTo(Find($"Shop/Offer{id}/Buy"), Find("Shop/Shelves")));

    /// <summary>Turns the wheel over a list until a widget in it can be pressed.</summary>
    public Widget WheelTo(Widget target, Widget list)
    {
        const int MostNotches = 30;
        for (var notch = 0; notch < MostNotches && !CanPress(target); notch++)
        {
            Host.Wheel(list.ScreenCenter(), MathF.Sign(target.ScreenCenter().Y - list.ScreenCenter().Y));
            Run(SettleSeconds);
        }

        return CanPress(target) ? target : throw Missing($"The wheel does not bring {target} into view.");
    }
}
