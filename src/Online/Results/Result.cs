/*
 * Carries an outcome as a flag and two fields; the flag tells which field counts, and the other
 * holds its type's default. Map is built on MaybeMap, so both pass a failure's error on without
 * calling the mapping.
 */
namespace Vorlan.Shared.Runtime;

/// <summary>The value of an operation that succeeded, or the error of one that failed. Reading the wrong side throws.</summary>
public readonly struct Result<T, E>
{
    /// <summary>
    /// False in a default Result, which therefore reads as a failure with a default error.
    /// </summary>
    private readonly bool m_didSucceed;
    private readonly T m_value;
    private readonly E m_error;

    private Result(bool didSucceed, T value, E error) => (m_didSucceed, m_value, m_error) = (didSucceed, value, error);

    public bool DidSucceed => m_didSucceed;

    public T Value => m_didSucceed ? m_value : throw new InvalidOperationException("Cannot read the value of an error result");

    public E Error => m_didSucceed ? throw new InvalidOperationException("Cannot read the error of a success result") : m_error;

    public static Result<T, E> Success(T value) => new(true, value, default!);

    public static Result<T, E> Failure(E error) => new(false, default!, error);

    public static implicit operator Result<T, E>(T value) => Success(value);

    public static implicit operator Result<T, E>(E error) => Failure(error);

    public T UnwrapOr(T defaultValue) => m_didSucceed ? m_value : defaultValue;

    /// <summary>
    /// Needs no check, since Failure stores the default value: a failed result of int gives 0, one
    /// of a class null.
    /// </summary>
    public T? UnwrapOrDefault() => m_value;

    public T UnwrapOrThrow() => Value;

    public Result<TOut, E> Map<TOut>(Func<T, TOut> mapping) => MaybeMap(value => Result<TOut, E>.Success(mapping(value)));

    public Result<TOut, E> MaybeMap<TOut>(Func<T, Result<TOut, E>> mapping) =>
        m_didSucceed ? mapping(m_value) : Result<TOut, E>.Failure(m_error);
}
