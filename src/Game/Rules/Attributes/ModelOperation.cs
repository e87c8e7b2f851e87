namespace Cindervale.Game.Rules;

/// <summary>An open operation of an attribute model (see <see cref="PlayerShuXingClass.BeginOperation"/>); disposing it ends the operation.</summary>
public readonly struct ModelOperation : IDisposable
{
    private readonly PlayerShuXingClass? _model;

    internal ModelOperation(PlayerShuXingClass model)
    {
        _model = model;
    }

    public void Dispose() => _model?.EndOperation();
}
