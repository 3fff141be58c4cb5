using System.Numerics;

namespace Grimwick.Net.Client;

/// <summary>
/// A networked object (its view). The owner writes <see cref="Position"/> and <see cref="Rotation"/>; on the
/// other clients <see cref="RoomClient.Poll"/> writes them from the interpolated updates.
/// </summary>
public sealed class NetworkObject
{
    internal NetworkObject(int viewId, int ownerActor, bool isMine, string template, Vector3 position, Quaternion rotation, byte group)
    {
        ViewId = viewId;
        OwnerActor = ownerActor;
        IsMine = isMine;
        Template = template;
        Position = position;
        Rotation = rotation;
        Group = group;
    }

    public int ViewId { get; }

    /// <summary>Actor number of the player who instantiated it; 0 for views that belong to the scene.</summary>
    public int OwnerActor { get; }

    public bool IsMine { get; }
    public string Template { get; }
    public byte Group { get; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; }

    /// <summary>Off: the owner stops sending its pose and the copies stop following it.</summary>
    public bool SyncTransform { get; set; } = true;

    internal TransformInterpolator Interpolator { get; } = new();
    internal double NextSendTime { get; set; }
}
