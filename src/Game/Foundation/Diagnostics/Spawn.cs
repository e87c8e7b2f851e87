using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>A test spawner: while on, makes a copy of its template at its own place every one to two seconds.</summary>
public sealed class Spawn : Behaviour
{
    /// <summary>The template copied.</summary>
    public GameObjectTemplate? SpawnObjectPre;

    public bool CanSpawn = true;
    public float MinCD = 1f;
    public float MaxCD = 2f;

    private float _timeLeft;

    public void StartSpawn() => CanSpawn = true;

    public void StopSpawn() => CanSpawn = false;

    protected override void Update()
    {
        if (!CanSpawn || SpawnObjectPre is null)
        {
            return;
        }

        _timeLeft -= Time.DeltaTime;
        if (_timeLeft > 0f)
        {
            return;
        }

        Instantiate(SpawnObjectPre, Transform.Position);
        _timeLeft = Random.Range(MinCD, MaxCD);
    }
}
