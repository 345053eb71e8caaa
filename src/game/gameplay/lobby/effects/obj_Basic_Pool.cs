namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>A pooled object that comes into use by being placed.</summary>
public class obj_Basic_Pool : GameBasePool
{
    /// <summary>Puts a widget at its anchors in a parent.</summary>
    public void Init(SceneObject _tr)
    {
        Join(_tr);
        Widget.LocalPosition = Vector3.Zero;
        Widget.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Puts the object on the lobby screen, at a point of the world.</summary>
    public void Init(Vector3 position) => Init(position, LobbyUI.instance.Owner);

    /// <summary>Puts the object in a parent, at a point of the world.</summary>
    public void Init(Vector3 position, SceneObject parents)
    {
        Join(parents);
        Owner.Position = position;
    }

    /// <summary>Puts the object, unturned, at the origin of a new parent or of the one it has.</summary>
    public void Init_tr(bool _is_set_Parants, SceneObject? _tr = null)
    {
        Join(_is_set_Parants ? _tr : Owner.Parent);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalRotation = Quaternion.Identity;
    }

    private void Join(SceneObject? parent)
    {
        Owner.SetParent(parent);
        Owner.LocalScale = Vector3.One;
        Is_Creat = true;
    }
}
