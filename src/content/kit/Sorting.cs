namespace Tallowspire.Content;

/// <summary>What is drawn over what. Among equals the later sibling is on top.</summary>
public enum Sorting
{
    /// <summary>The lobby's and the race's own interface.</summary>
    Screen = -100,

    /// <summary>What a screen lets float above itself: a dragged car, the hint's hand.</summary>
    Floating = -90,

    /// <summary>The picture behind the full-screen pages around a race.</summary>
    Backdrop = -60,

    Popup = -50,

    /// <summary>A popup that another one opens, like a car's page over the book.</summary>
    Detail = -40,

    Shop = -30,

    /// <summary>A new car, a new star, a new level.</summary>
    Celebration = -20,

    /// <summary>The top bar steps behind this, to -1, while a tutorial runs.</summary>
    Tutorial = 0,

    TopBar = 1,

    /// <summary>Questions that must be seen whatever is open, and the offer to go to the shop.</summary>
    Notice = 10,

    /// <summary>Coins and gems on their way to the top bar.</summary>
    Effects = 20,

    Toast = 30,
    Loading = 40,

    /// <summary>What the device itself would show: an ad, the store's sheet.</summary>
    Device = 50,
}
