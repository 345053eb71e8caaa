namespace Tallowspire.Engine.Interface;

/// <summary>Gives all children one size, and lays them out row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    private protected override bool Arrange(List<Widget> children)
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X) / pitch.X));
        var rows = (children.Count + columns - 1) / columns;
        var block = Vector2.Max(new Vector2(columns, rows) * pitch - Spacing, Vector2.Zero);
        var resized = FitsContent && Resize(Widget, Widget.Size with { Y = block.Y + PaddingSize.Y });
        var corner = (Room - block) * Alignment.Shares();
        for (var i = 0; i < children.Count; i++)
        {
            resized |= Resize(children[i], CellSize);
            Place(children[i], corner + new Vector2(i % columns, i / columns) * pitch);
        }

        return resized;
    }
}
