namespace HotelDesktop;

/// <summary>The desktop systems whose conventions the host follows.</summary>
internal enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
