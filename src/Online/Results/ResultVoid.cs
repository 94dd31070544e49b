namespace Vorlan.Shared.Runtime;

/// <summary>The outcome of an operation that only succeeds or fails.</summary>
public readonly struct ResultVoid<E>
{
    public static readonly ResultVoid<E> OK = new(Result<bool, E>.Success(true));

    private readonly Result<bool, E> m_inner;

    private ResultVoid(Result<bool, E> inner) => m_inner = inner;

    public bool DidSucceed => m_inner.DidSucceed;

    public E Error => m_inner.Error;

    public static implicit operator ResultVoid<E>(ResOK? _) => OK;

    public static implicit operator ResultVoid<E>(E error) => new(Result<bool, E>.Failure(error));
}

/// <summary>Stands for the success of any <see cref="ResultVoid{E}"/>, without naming its error type.</summary>
public sealed class ResOK
{
    public static readonly ResOK OK = new();

    private ResOK()
    {
    }
}
