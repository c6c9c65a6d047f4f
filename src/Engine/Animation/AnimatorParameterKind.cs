/*
 * Tells bool parameters from float ones, though both store float defaults.
 */
namespace HotelEngine.Animation;

internal enum AnimatorParameterKind
{
    Bool,
    Float,
}
