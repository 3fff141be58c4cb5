using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// The boom box: it plays one of three tunes and she dances to it for twelve seconds; for the
/// third dance the camera steps back to show all of her, and forward again at the end.
/// </summary>
public sealed class BoomBoxAction : PlacedPropAction
{
    public const int FirstDancePropIndex = 8;
    public const string MainCameraTag = "MainCamera";

    public List<string> DanceMusics = [];
    public AudioSource? music;
    public Camera? mainCamera;
    public float wideDepth = -3.02f;
    public float normalDepth = -1.62f;
    public float cameraSeconds = 0.5f;

    private int _dance;
    private float _cameraFrom, _cameraTo, _cameraMoved = float.MaxValue;

    public BoomBoxAction() => (stockSlot, idleTimer, lifetime) = (6, -30, 12f);

    /// <summary>The dance drawn for this use, 1 to 3.</summary>
    public int Dance => _dance;

    protected override void Awake()
    {
        _dance = Random.Shared.Next(1, 4);
        propIndex = FirstDancePropIndex + _dance - 1;
    }

    protected override void BeginAct()
    {
        mainCamera ??= World.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
        if (music != null && _dance - 1 < DanceMusics.Count && DanceMusics[_dance - 1].Length > 0)
        {
            music.clip = AudioClipCatalog.For(World).Get(DanceMusics[_dance - 1]);
            music.loop = true;
            music.Play();
        }
        if (_dance == 3) MoveCamera(wideDepth);
    }

    protected override void OnRemoved()
    {
        music?.Stop();
        if (_dance == 3 && mainCamera != null)
            mainCamera.Transform.LocalPosition = mainCamera.Transform.LocalPosition with { Z = normalDepth };
    }

    protected override void Update()
    {
        if (mainCamera == null || _cameraMoved >= cameraSeconds) return;
        _cameraMoved = MathF.Min(cameraSeconds, _cameraMoved + Clock.DeltaTime);
        var z = _cameraFrom + (_cameraTo - _cameraFrom) * (_cameraMoved / cameraSeconds);
        mainCamera.Transform.LocalPosition = mainCamera.Transform.LocalPosition with { Z = z };
    }

    private void MoveCamera(float depth)
    {
        if (mainCamera == null) return;
        (_cameraFrom, _cameraTo, _cameraMoved) = (mainCamera.Transform.LocalPosition.Z, depth, 0f);
    }
}
