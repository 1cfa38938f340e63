/*
 * Keeps the device names of an exception table; CheckExceptionDevice accepts only an exact match,
 * case included, and answers false while the list is empty.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly List<string> exceptiondevicelist = [];

    public bool CheckExceptionDevice(string deviceid) => exceptiondevicelist.Contains(deviceid);

    public IEnumerator LoadDeviceIDExceptionList()
    {
        foreach (var row in Rows("DeviceIDExceptionList.txt", NoAsset("DeviceIDExceptionList", stop: "")))
            exceptiondevicelist.Add(row.Text("device_name"));
        CommonTools.Log("DeviceIDExceptionList Complete");
        yield break;
    }
}
