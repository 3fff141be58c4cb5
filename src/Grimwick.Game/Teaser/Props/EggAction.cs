using System.Numerics;

namespace Grimwick.Game.Teaser.Props;

/// <summary>The egg: it breaks on her face or slides off her dress, and she complains half a second later.</summary>
public sealed class EggAction : ThrownPropAction
{
    private string _part = "";

    public EggAction() => (stockSlot, propIndex) = (0, 2);

    protected override Vector3 BodyTarget(Vector3 point) => TeacherEvents?.GetEggOnBodyPosition(point) ?? point;

    protected override void OnArrive(string part)
    {
        _part = part;
        React(part);
        Invoke(nameof(PropHitDialogue), 0.5f);
        if (GetComponentInChildren<Engine.Rendering.MeshRenderer>() is { } shell) shell.Object.SetActive(false);
    }

    public void PropHitDialogue() => SayFor(_part);
}
