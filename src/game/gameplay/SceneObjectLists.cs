namespace Tallowspire.Game.Gameplay;

/// <summary>Switches a row of objects as one.</summary>
public static class SceneObjectLists
{
    /// <summary>Activates the object at an index and deactivates the others.</summary>
    public static void ShowOnly(this IReadOnlyList<SceneObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(i == index);
        }
    }

    /// <summary>Activates the first objects and deactivates the rest.</summary>
    public static void ShowFirst(this IReadOnlyList<SceneObject> objects, int count)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(i < count);
        }
    }
}
