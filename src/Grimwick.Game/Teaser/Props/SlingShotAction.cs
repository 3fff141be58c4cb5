/*
 * Loads the sling with one random berry and, on the first accepted tap on the face or body, runs
 * the whole throw from timers. ApplyObject asks the teacher's events for a berry spot, builds the
 * arc, then schedules PlayReaction, RemoveBerry, HideSling and DestroyObject by name. Update moves
 * the berry along the arc each frame until it arrives. The delays count from the tap and not from
 * the arrival, so a change to the flight time does not shift them.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// The sling shot: it comes up loaded with one of its berries and waits for a tap on her face or
/// body; the berry then flies to the nearest berry spot there and she reacts a moment after.
/// </summary>
public sealed class SlingShotAction : PropGenericReaction
{
    public const int FaceBerryPropIndex = 15;

    public List<SceneObject> ThrowItemFromSling = [];
    public int idleTimer = -20;
    public float reactionDelay = 0.2f;
    public float berryLifetime = 0.5f;
    public float DisableTimeForFace = 3f;
    public float DisableTimeForBody = 3f;
    public float arcHeight = 0.2f;

    private SceneObject? _loaded;
    private int _loadedIndex = -1;
    private ArcFlight? _flight;
    private string _target = "";

    public SlingShotAction() => (stockSlot, propIndex) = (11, FaceBerryPropIndex);

    protected override void Start()
    {
        // Next gives 0 to Count - 1. An empty list gives -1 and leaves _loaded null, so a tap
        // still runs the sequence but no berry flies.
        _loadedIndex = ThrowItemFromSling.Count == 0 ? -1 : Random.Shared.Next(ThrowItemFromSling.Count);
        for (var i = 0; i < ThrowItemFromSling.Count; i++) ThrowItemFromSling[i].SetActive(i == _loadedIndex);
        _loaded = _loadedIndex < 0 ? null : ThrowItemFromSling[_loadedIndex];
    }

    public override void ApplyObject(RaycastHit hit)
    {
        if (IsObjectHit) return;
        _target = hit.Object.Tag;
        if (_target is not (Constant.TAG.FACE or Constant.TAG.BODY))
        {
            // A tap elsewhere uses no stock and leaves IsObjectHit false; clearing the flag frees
            // the room for another try.
            TeaserModeUIController.isItemApplying = false;
            return;
        }
        base.ApplyObject(hit);
        IsObjectHit = true;
        TeaserModeUIController.timeForCheckNoInput = idleTimer;
        UseStock();
        var events = TeacherEvents;
        // The berry's index goes along so that the stain shown later matches the berry thrown.
        // Without events the aim is the touched point itself.
        var aim = _target == Constant.TAG.FACE
            ? events?.GetBerryOnFacePosition(hit.Point, Math.Max(0, _loadedIndex)) ?? hit.Point
            : events?.GetBerryOnBodyPosition(hit.Point, Math.Max(0, _loadedIndex)) ?? hit.Point;
        PlaySound(throwItemClip);
        if (_loaded != null)
        {
            var from = _loaded.Transform.Position;
            _flight = new ArcFlight(from, aim, ArcFlight.SecondsFor(Vector3.Distance(from, aim), forceToHit), arcHeight);
        }
        Invoke(nameof(PlayReaction), reactionDelay);
        Invoke(nameof(RemoveBerry), berryLifetime);
        var hideAfter = _target == Constant.TAG.FACE ? DisableTimeForFace : DisableTimeForBody;
        Invoke(nameof(HideSling), hideAfter);
        Invoke(nameof(DestroyObject), hideAfter + destroyTimeForFaceHit);
    }

    public void PlayReaction()
    {
        PlaySound(hitSource);
        Teacher?.PlayRelatedAnimations(_target, propIndex);
        Say(_target == Constant.TAG.FACE ? propHitOnFaceDialogue : propHitOnBodyDialogue);
    }

    public void RemoveBerry() => _loaded?.SetActive(false);

    public void HideSling()
    {
        foreach (var child in Transform.Children.ToArray()) child.Object.SetActive(false);
    }

    protected override void Update()
    {
        // Once the flight has arrived the berry keeps its last position until RemoveBerry hides
        // it.
        if (_loaded == null || _flight is not { Arrived: false } flight) return;
        _loaded.Transform.Position = flight.Step(Clock.DeltaTime);
    }
}
