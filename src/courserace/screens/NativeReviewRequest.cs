namespace Tallowspire.CourseRace.Screens;

/// <summary>Marks where the platform's review request would be asked; it holds nothing and does nothing.</summary>
public sealed class NativeReviewRequest : Component
{
}
