using System.Collections;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public class WayPointMovement : Component, ITriggerEnterHandler
{
    public GameManager? gameManager;
    public WayPoint[] wayPointsData = [];
    public SceneObject? playerObject;
    public int currentLocation = -1;
    public int nextLocation = -1;
    public int tempLocation = -1;
    public NavAgent? NavAgent;
    public bool isDistracted;
    public BasicCallBack? OnWayPointReached;
    public bool isLoop;
    public SceneObject? body;
    public bool isCamera;
    public bool getReady;
    public bool moveRandomInWayPoints;
    public SceneObject[] CollectCanvases = [];

    public void Init(WayPoint[] pWayPointsData, float startDelay, bool pIsloop) { }

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void MoveToNextPosition() { }

    public IEnumerator Move(float waitTime) { yield break; }

    public void redowayPointsMovementWithoutWait() { }
}
