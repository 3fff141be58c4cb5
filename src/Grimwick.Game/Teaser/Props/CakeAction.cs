using System.Numerics;

namespace Grimwick.Game.Teaser.Props;

/// <summary>The cake: it lands on her face or dress and she speaks at once; the thrown cake vanishes a moment later.</summary>
public sealed class CakeAction : ThrownPropAction
{
    public CakeAction() => (stockSlot, propIndex) = (1, 3);

    protected override Vector3 BodyTarget(Vector3 point) => TeacherEvents?.GetCakeOnBodyPosition(point) ?? point;

    protected override void OnArrive(string part)
    {
        SayFor(part);
        React(part);
        Invoke(nameof(HideCake), 0.2f);
    }

    public void HideCake()
    {
        foreach (var child in Object.Transform.Children.ToArray()) child.Object.SetActive(false);
    }
}
