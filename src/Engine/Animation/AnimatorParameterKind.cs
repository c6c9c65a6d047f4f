namespace HotelEngine.Animation;

public enum AnimatorParameterKind
{
    Bool,
    Float,
}
