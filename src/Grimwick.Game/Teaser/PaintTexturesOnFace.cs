using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser;

/// <summary>Her face with paint on it: the face-paint reaction's events show one of three painted faces in place of her own.</summary>
public sealed class PaintTexturesOnFace : Component
{
    public const int PaintCount = 3;

    /// <summary>Her own face (tagged "NormalFace") and the painted ones ("FacePaint1" to "FacePaint3").</summary>
    public SceneObject? normalFace;
    public List<SceneObject> PaintTextures = [];

    public void EnableFirstFaceTexture() => ShowPaint(0);
    public void EnableSecondFaceTexture() => ShowPaint(1);
    public void EnableThirdFaceTexture() => ShowPaint(2);

    public void ShowPaint(int paint)
    {
        for (var i = 0; i < PaintTextures.Count; i++) PaintTextures[i].SetActive(i == paint);
        normalFace?.SetActive(paint < 0 || paint >= PaintTextures.Count);
    }

    public void ShowNormalFace() => ShowPaint(-1);
}
