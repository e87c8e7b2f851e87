using System.Reflection;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// A store whose transactions throw, once armed, at the N-th call of a writing operation, as a full
/// disk or a lost connection would; or at <see cref="IServerStore.Begin"/> when asked to; or give their
/// first writes up as a database does to a concurrent unit (<see cref="StoreConflictException"/>).
/// </summary>
public sealed class FaultyStore : IServerStore
{
    private readonly IServerStore _inner;
    private readonly Plan _plan;

    public FaultyStore(IServerStore inner, Plan plan)
    {
        _inner = inner;
        _plan = plan;
    }

    public sealed class Plan
    {
        public bool Armed { get; set; }
        public int FailAtWrite { get; init; }
        public bool FailAtBegin { get; init; }
        public int Writes { get; set; }
        /// <summary>How many writes, one a unit, are given up to a concurrent unit.</summary>
        public int Conflicts { get; set; }
    }

    public IStoreTransaction Begin(bool write)
    {
        if (_plan.Armed && _plan.FailAtBegin)
        {
            throw new IOException("injected failure at the start of a unit of work");
        }

        IStoreTransaction inner = _inner.Begin(write);
        var proxy = DispatchProxy.Create<IStoreTransaction, Proxy>();
        ((Proxy)(object)proxy).Setup(inner, _plan);
        return proxy;
    }

    public void Dispose() => _inner.Dispose();

    public class Proxy : DispatchProxy
    {
        private static readonly string[] WritePrefixes = ["Insert", "Update", "Set", "Put", "Delete", "Clear", "Link", "Trim", "Use"];

        private IStoreTransaction _inner = null!;
        private Plan _plan = null!;

        internal void Setup(IStoreTransaction inner, Plan plan)
        {
            _inner = inner;
            _plan = plan;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            bool writes = WritePrefixes.Any(p => targetMethod!.Name.StartsWith(p, StringComparison.Ordinal));
            if (_plan.Armed && writes && _plan.Conflicts > 0)
            {
                _plan.Conflicts--;
                throw new StoreConflictException("injected conflict");
            }
            if (_plan.Armed && writes && ++_plan.Writes == _plan.FailAtWrite)
            {
                throw new IOException("injected write failure");
            }

            try
            {
                return targetMethod!.Invoke(_inner, args);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw e.InnerException;
            }
        }
    }
}
