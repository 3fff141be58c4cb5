using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Where she arrives: shows <see cref="ObjectToEnable"/> <see cref="WaitToEnableObject"/> seconds after
/// she walks in (the necklace once she has dozed off); once only unless <see cref="IsRepititive"/>.
/// </summary>
public sealed class EnableObjectOnTrigger : Component, ITriggerEnterHandler
{
    public SceneObject? ObjectToEnable;
    public float WaitToEnableObject;
    public bool IsRepititive;
    public Collider? ColliderToDetect;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        Invoke(nameof(EnableObject), WaitToEnableObject);
        if (!IsRepititive && (ColliderToDetect ?? GetComponent<Collider>()) is { } own) own.Enabled = false;
    }

    public void EnableObject() => ObjectToEnable?.SetActive(true);
}
