using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The teacher's trap panel before the match: up to <see cref="maxTrap"/> of the house's trap places
/// in 15 s (or until START); then the match begins and the thief's copy is told where they are.
/// </summary>
public sealed class TrapSelect : Component
{
    public const int Places = 10;
    public const int Seconds = 15;

    public float maxTrap = 3;
    public int counter;
    public int mTimer = Seconds;
    public Text? mtimerText;
    public Text? countText;
    public SceneObject[] toggles = [];
    public bool[] mtraps = new bool[Places];
    public GameManagerMultiplayer? mGameManagerMultiplayer;

    protected override void OnEnable()
    {
        counter = 0;
        mTimer = Seconds;
        mtraps = new bool[Places];
        for (var i = 0; i < toggles.Length; i++) ShowToggle(i);
        ShowCount();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        var second = new WaitForSeconds(1f);
        while (mTimer > 0)
        {
            if (mtimerText != null) mtimerText.text = mTimer.ToString();
            yield return second;
            mTimer--;
        }
        // Hiding its own object ends this routine, so the hiding runs as a call of its own.
        Invoke(nameof(Finish), 0f);
    }

    private void Finish()
    {
        Object.SetActive(false);
        mGameManagerMultiplayer?.TrapsChosen(mtraps);
    }

    /// <summary>A trap place's button: lays a trap there, or takes it back; a full panel lays no more.</summary>
    public void onTrapSelected(int trapId)
    {
        if (trapId < 0 || trapId >= Places) return;
        if (!mtraps[trapId] && counter >= maxTrap) return;
        mtraps[trapId] = !mtraps[trapId];
        counter += mtraps[trapId] ? 1 : -1;
        if (mGameManagerMultiplayer is { } match && trapId < match.mtraps.Length) match.mtraps[trapId].SetActive(mtraps[trapId]);
        ShowToggle(trapId);
        ShowCount();
    }

    public void OKBtnPressed() => mTimer = 0;

    private void ShowToggle(int i)
    {
        if (i < toggles.Length && toggles[i].GetComponent<Image>() is { } face)
            face.color = mtraps[i] ? new Engine.Rendering.Color(0.89f, 0.25f, 0.23f) : new Engine.Rendering.Color(0.23f, 0.29f, 0.42f);
    }

    private void ShowCount()
    {
        if (countText != null) countText.text = $"{counter}/{maxTrap}";
    }
}
