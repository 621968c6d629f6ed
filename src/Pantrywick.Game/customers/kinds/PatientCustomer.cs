namespace QuarnProj;

/// <summary>Waits twice as long: each placed order draws the level's patience once and doubles it.</summary>
public class PatientCustomer : BaseCustomer
{
    public PatientCustomer()
    {
        customerType = CustomerType.PATIENT_CUSTOMER;
    }

    public override float GetCustomerPatienceTime() => 2f * base.GetCustomerPatienceTime();
}
