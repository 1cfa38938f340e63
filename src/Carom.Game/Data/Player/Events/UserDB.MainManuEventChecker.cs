namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The reasons for which the lobby asks the server for a refresh.</summary>
    [Flags]
    public enum CheckerType
    {
        Check_None = 0,
        Check_Login = 2,
        Check_TimeOut_SHORT = 4,
        Check_TimeOut_LONG = 8,
        Check_HourChanged = 16,
        Check_DayChanged = 32,
    }

    /// <summary>The timers that tell the lobby which refreshes are due.</summary>
    public sealed class MainManuEventChecker
    {
        private const int DayStamp = 3;

        /// <summary>The first three stamps: after how many whole minutes each comes due, and with which flag.</summary>
        private static readonly (int Minutes, CheckerType Flag)[] Timers =
        [
            (11, CheckerType.Check_TimeOut_SHORT),
            (31, CheckerType.Check_TimeOut_LONG),
            (60, CheckerType.Check_HourChanged),
        ];

        public readonly DateTime[] lastcheckTime = new DateTime[DayStamp + 1];
        public bool login;
        public int lastcheckflag;

        public void Init()
        {
            login = false;
            Array.Fill(lastcheckTime, TimeTool.ServerNow);
            lastcheckTime[DayStamp] = DateTime.UnixEpoch;
        }

        public int checkMainManuChecker()
        {
            var now = TimeTool.ServerNow;
            var due = login ? CheckerType.Check_None : CheckerType.Check_Login;
            login = true;
            for (int stamp = 0; stamp < Timers.Length; stamp++)
            {
                if ((now - lastcheckTime[stamp]).TotalMinutes < Timers[stamp].Minutes)
                    continue;
                lastcheckTime[stamp] = now;
                due |= Timers[stamp].Flag;
            }
            if (lastcheckTime[DayStamp].Date != now.Date)
                due |= CheckerType.Check_DayChanged;
            return lastcheckflag = (int)due;
        }

        /// <summary>The server has answered the last check, so the day that it asked about counts as seen.</summary>
        public void updateMainManuChecker(int flag)
        {
            if (((CheckerType)lastcheckflag & (CheckerType.Check_Login | CheckerType.Check_DayChanged)) != 0)
                lastcheckTime[DayStamp] = TimeTool.ServerNow;
        }
    }
}
